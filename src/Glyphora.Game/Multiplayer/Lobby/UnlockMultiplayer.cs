/*
 * Builds a popup that presents both kinds of match, and fills in its text when it is shown. The
 * button runs Accept, which makes the popup disappear and passes LeadOn along as the next step.
 * LeadOn opens the lobby if the player is admitted, and otherwise leaves them where Admit sent
 * them.
 */
namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Introduces multiplayer, once, and leads on to the lobby.</summary>
public sealed class UnlockMultiplayer : PopupView
{
    private readonly Label text;
    private readonly TextButton acceptButton;

    public UnlockMultiplayer() =>
        this.Add(
            Kit.Shade(),
            Kit.Confetti().At(0, 420),
            Kit.Popup(TextNames.Mptext70, 1040, 1160)
                .Add(
                    Kit.Across(30)
                        .Sized(940, 400)
                        .At(0, 250)
                        .Add(Mode("crossed-swords", TextNames.multitext59), Mode("handshake", TextNames.multitext61)),
                    Kit.Body(size: 52).Sized(900, 290).At(0, -130).As(out text),
                    new TextButton(TextNames.Continue, width: 620) { IsDefault = true }
                        .At(Anchor.Bottom, 0, 160)
                        .As(out acceptButton)
                )
        );

    public void Accept() => Disappear(LeadOn);

    protected override void OnCreated() => acceptButton.Clicked += Accept;

    protected override void OnShown()
    {
        // Each hyphen in the text becomes a line break, so "a-b" takes two lines; a hyphen inside
        // a word would break it too.
        text.Text = TextLocalisation.Text(TextNames.buttontext99).Replace("-", "<br>");
        // Recorded on showing, whether or not the player goes on to accept.
        PlayerProgress.AddEvent(GameEvent.MultiplayerUnlockedShown);
        Appear();
    }

    private static Box Mode(string art, TextNames name) =>
        Kit.Row(430, 400).Add(Kit.Art(art, 230).At(0, 50), Kit.Heading(name, 56).Sized(390, 90).At(0, -130));

    private void LeadOn()
    {
        // This has to come before Admit, which may open the registration and put a warning on its
        // popup: closing afterwards would take both away.
        Navigation.CloseAllPopups();
        if (!MultiPlayerPopupView.Admit())
            return;
        Navigation.ToScreen<MainMenuView>();
        Navigation.ToScreen<MultiPlayerPopupView>();
    }
}
