namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class LevelCompleteView : PopupView
{
    public LevelCompleteView()
    {
        Node.Stretched().Add(new Button().Sized(600, 200).Add(new Label("Next", 90)).As(out var nextButton));
        nextButton.Clicked += () =>
        {
            Navigation.ClosePopup();
            Navigation.ToGameplayScreen();
        };
    }
}
