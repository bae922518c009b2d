/*
 * Puts the terms and a single accept button in a popup. OnShown fetches the text anew at each
 * showing. A press on the button records the acceptance in the player's progress first, then calls
 * Disappear, whose callback closes the popup and has the game loader run LoadGame.
 */
namespace Vantrel.Economy;

/// <summary>Shows the terms. There is no way past it but to accept them, which runs the loading sequence again.</summary>
public sealed class TermsAndConditionView : PopupView
{
    private readonly Label termsText;
    private readonly TextButton acceptButton;

    public TermsAndConditionView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.TermsTitle, 1040, 960)
                .Add(
                    Kit.Art("handshake", 220).At(0, 260),
                    Kit.Body().Sized(900, 340).At(0, -40).With(new OpenHyperlinks()).As(out termsText),
                    new TextButton(TextNames.TermsAccept).At(0, -330).As(out acceptButton)
                )
        );

    protected override float HiddenScale => 0;

    public void ChangeScreen() => GameBootstrap.GameLoader?.LoadGame();

    protected override void OnCreated() => acceptButton.Clicked += OnAcceptButtonClick;

    protected override void OnShown()
    {
        // Only this exact spelling of the tag is replaced, quotes included; a text that writes its
        // colour otherwise passes through unchanged.
        termsText.Text = TextLocalisation.Text(TextNames.TermsText).Replace("<color=\"blue\">", "<color=#2048FA>");
        Appear();
    }

    private void OnAcceptButtonClick()
    {
        PlayerProgress.AddEvent(GameEvent.AcceptedTermsAndCondition);
        Disappear(() =>
        {
            ClosePopup(sound: true);
            ChangeScreen();
        });
    }
}
