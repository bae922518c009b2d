/*
 * Lays out the settings popup as a column: three switches, the language, two pairs of links, the
 * consent link and the user ID. Row, SwitchRow, Pair and Link build the pieces, and the fields
 * they fill are wired and refreshed by the other half of the class. The panel's height is fixed
 * for a column without the consent link, and FitPanel adds room when that link is shown.
 */
namespace Vantrel.Economy;

public sealed partial class SettingsPopupView
{
    private const float RowWidth = 940;
    private const float RowHeight = 144;
    private const float Gap = 22;
    /// <summary>
    /// Enough without the consent link: six rows of 144, the ID line of 110 and six gaps of 22 make
    /// 1106, and the insets of 120 and 36 leave 1134. Another row needs a larger value here.
    /// </summary>
    private const float PanelHeight = 1290;

    private readonly Box panel;
    private readonly ToggleButton soundToggle;
    private readonly ToggleButton musicToggle;
    private readonly ToggleButton notificationToggle;
    private readonly TextButton languageButton;
    private readonly TextButton loginButton;
    private readonly TextButton restorePurchaseButton;
    private readonly TextButton privacyButton;
    private readonly TextButton feedbackButton;
    private readonly LinkButton managePref;
    private readonly Label userIdText;
    private readonly IconButton userIdCopyButton;
    private readonly IconButton closeButton;

    public SettingsPopupView()
    {
        panel = Kit.Popup(TextNames.SettingsTitle, 1040, PanelHeight);
        panel.Add(
            Kit.Down(Gap)
                .Stretched(50, 120, 50, 36)
                .Add(
                    SwitchRow("speaker-high", TextNames.SettingsSound, new ToggleButton().As(out soundToggle)),
                    SwitchRow("music-notes", TextNames.SettingsMusic, new ToggleButton().As(out musicToggle)),
                    SwitchRow("bell", TextNames.SettingsNotifications, new ToggleButton().As(out notificationToggle)),
                    Row(
                        "translate",
                        TextNames.SettingsLanguage,
                        new TextButton("", Palette.Purple, 380, 108).As(out languageButton)
                    ),
                    Pair(
                        Link("user", TextNames.SettingsAccount).As(out loginButton),
                        Link("arrows-clockwise", TextNames.SettingsRestore).As(out restorePurchaseButton)
                    ),
                    Pair(
                        Link("shield-check", TextNames.SettingsPrivacy).As(out privacyButton),
                        Link("envelope-simple", TextNames.SettingsContact).As(out feedbackButton)
                    ),
                    new LinkButton(TextNames.manageConsent, 700).As(out managePref),
                    new Node("UserId")
                        .Sized(RowWidth, 110)
                        .Add(
                            Kit.Note(size: 36).Verbatim().Stretched(10, 0, 120, 0).As(out userIdText),
                            new IconButton("copy", Palette.Purple, 96).Docked(Anchor.Right).As(out userIdCopyButton)
                        )
                ),
            Kit.CloseButton().As(out closeButton)
        );
        this.Add(Kit.Shade(), panel);
    }

    /// <summary>
    /// The name's insets keep it clear of both sides. The icon ends at 36 + 72 = 108 and the name
    /// starts at 136; the widest control, 380 at an inset of 26, reaches 406 from the right, and
    /// the name stops at 420.
    /// </summary>
    private static Box Row(string icon, TextNames name, Component control) =>
        Kit.Row(RowWidth, RowHeight)
            .Add(
                Kit.Icon(icon, 72, Palette.Purple).Docked(Anchor.Left, 36),
                Kit.Heading(name, 52).Aligned(Align.Start).Stretched(136, 8, 420, 8),
                control.Docked(Anchor.Right, -26)
            );

    /// <summary>A switch says "On" in words too, for players who cannot tell its two colours apart.</summary>
    private static Box SwitchRow(string icon, TextNames name, ToggleButton toggle)
    {
        // The mark covers 226 to 406 from the right edge, between the switch and the end of the
        // name.
        var onMark = Kit.Note(TextNames.SettingsOn).Aligned(Align.End).Sized(180, 80).Docked(Anchor.Right, -226);
        toggle.ShowsWhileOn(onMark);
        return Row(icon, name, toggle).Add(onMark);
    }

    private static StackLayout Pair(TextButton left, TextButton right) =>
        Kit.Across(Gap).Sized(RowWidth, RowHeight).Add(left, right);

    /// <summary>
    /// Half a row less the gap: (940 - 22) / 2 = 459, so that two links fill a Pair exactly.
    /// </summary>
    private static TextButton Link(string icon, TextNames name) =>
        new(name, Palette.Blue, (RowWidth - Gap) / 2, 132, Kit.Icon(icon, 60));

    /// <summary>
    /// Call it after managePref.Active has been set. It works from the constant and not from the
    /// present height, so repeated calls do not make the panel grow.
    /// </summary>
    private void FitPanel() => panel.Node.Height = PanelHeight + (managePref.Active ? managePref.Node.Height + Gap : 0);
}
