/*
 * Lays two mode tabs over two pages that fill the same area, and shows the page of the chosen tab.
 * Both tabs share a group, so listening to the co-op tab alone tells which one is on. The
 * constructor sets up the one-against-one page, and OnToggle swaps the pages from then on.
 */
namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's two tabs: against one other player, or together with one.</summary>
public sealed class MultiplayeTabToggle : VantrelGameObject
{
    /// <summary>
    /// Half of the inner width less a gap of 20: (1050 - 20) / 2 = 515.
    /// </summary>
    private const float TabWidth = (MultiPlayerPopupView.InnerWidth - 20) / 2;
    private const float TabsHeight = 154;

    private readonly Tab oneVOneButton;
    private readonly Tab coopButton;
    private readonly OneVOneView oneVoneTab;
    private readonly COOPOptionsView coopTab;

    public MultiplayeTabToggle()
    {
        var group = new ToggleGroup();
        this.Add(
            ModeTab(TextNames.multitext59, "crossed-swords").Docked(Anchor.TopLeft).As(out oneVOneButton),
            ModeTab(TextNames.multitext61, "handshake").Docked(Anchor.TopRight).As(out coopButton),
            new OneVOneView().Stretched(0, TabsHeight, 0, 0).As(out oneVoneTab),
            new COOPOptionsView().Stretched(0, TabsHeight, 0, 0).Hidden().As(out coopTab)
        );
        // The listener is attached only in OnCreated, so this plays no sound and swaps no pages.
        // That is why the co-op page is hidden by hand above.
        oneVOneButton.IsOn = true;

        Tab ModeTab(TextNames name, string art)
        {
            var tab = new Tab(name, TabWidth, 134) { Group = group, Label = { FontSize = 56 } };
            tab.Label.Stretched(130, 4, 40, 11);
            return tab.Add(Kit.Art(art, 88).Docked(Anchor.Left, 44, 3));
        }
    }

    protected override void OnCreated() => coopButton.Changed += OnToggle;

    /// <summary>
    /// False means that the one-against-one tab was chosen.
    /// </summary>
    private void OnToggle(bool isOn)
    {
        Audio.PlaySound(AudioId.Collection_TabClick);
        (oneVoneTab.Active, coopTab.Active) = (!isOn, isOn);
    }
}
