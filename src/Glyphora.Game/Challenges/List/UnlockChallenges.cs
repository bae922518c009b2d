/*
 * Lays out the introduction in the constructor, fills in its text on each showing, and opens the
 * challenge list when the player accepts.
 */
namespace Vantrel.Challenges;

/// <summary>Introduces challenges the first time the player asks for them, and leads on to their list.</summary>
public sealed class UnlockChallenges : PopupView
{
    private readonly Label text;
    private readonly TextButton acceptButton;

    public UnlockChallenges() =>
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.ingame32, 1020, 1160)
                .Add(
                    new Sunburst(560, Palette.Gold.WithAlpha(0.7f)).At(0, 215),
                    Kit.Art("money-bag", 200).Rotated(12).At(-280, 130),
                    Kit.Art("picture", 200).Rotated(-12).At(280, 130),
                    Kit.Art("trophy", 380).At(0, 220),
                    Kit.Body(size: 52).Sized(880, 260).At(0, -196).As(out text),
                    new TextButton(TextNames.Continue) { IsDefault = true }
                        .At(Anchor.Bottom, 0, 150)
                        .As(out acceptButton)
                )
        );

    protected override void OnCreated() => acceptButton.Clicked += Accept;

    protected override void OnShown()
    {
        // Each hyphen in the translation becomes a line break, so "a-b" is shown on two lines and
        // a hyphen cannot serve as an ordinary character here.
        text.Text = TextLocalisation.Text(TextNames.buttontext99).Replace("-", "<br>");
        // Recorded on showing, not on accepting, so the introduction counts as seen however the
        // player leaves it.
        PlayerProgress.AddEvent(GameEvent.ChallengesUnlockedShown);
        Appear();
    }

    /// <summary>
    /// The navigation is handed to Disappear as its continuation. The list is itself a popup, so it
    /// has to be opened after CloseAllPopups, not before.
    /// </summary>
    private void Accept() =>
        Disappear(() =>
        {
            Navigation.CloseAllPopups();
            Navigation.ToScreen<ChallengePopupView>(closePopup: true);
        });
}
