/*
 * Creates the board's action buttons and the animations that go with them, and dresses them for a
 * theme. The constructor places the buttons with fixed spots. The shuffle and bonus buttons get
 * theirs in DrawAccordingToTheme, which must therefore run before the board is shown and can be
 * run again when the theme changes.
 */
namespace Vantrel.Gameplay;

public sealed partial class GameplayActionsManager
{
    private readonly BoardButton shuffleButton;
    private readonly BoardButton reactionsButton;
    private readonly PowerUpButton hintButton;
    private readonly PowerUpButton targetedHintButton;
    private readonly CoinReductionAnimationController coinReductionAnimationController = new();
    private readonly BustersAnimationHandler scramble = new();

    public GameplayActionsManager() =>
        Node.With(scramble)
            .Add(
                new BoardButton("shuffle", "shuffle").As(out shuffleButton),
                BonusWordsButton.Named("bonusWordButton"),
                new PowerUpButton("hint", "lightbulb").OnBoard(BoardLayout.UpperRightButton).As(out hintButton),
                new PowerUpButton("targeted", "crosshair")
                    .OnBoard(BoardLayout.LowerRightButton)
                    .As(out targetedHintButton),
                new BoardButton("reaction", "smiley")
                    .OnBoard(BoardLayout.PromptButton)
                    .Hidden()
                    .As(out reactionsButton),
                coinReductionAnimationController.At(Anchor.TopRight, -220, -100).DrawnAt(Layers.Header + 1)
            );

    public BonusWordButtonView BonusWordsButton { get; } = new();

    public void DrawAccordingToTheme()
    {
        // Hidden buttons are included because the reactions button starts hidden and would
        // otherwise appear without its plate.
        foreach (var button in Node.GetAllInChildren<BoardButton>(includeHidden: true))
            button.Dress(themeInformation.ThemeName);
        // Sets scale and alpha outright, so a repeated call also undoes what an earlier skin or a
        // fade has left on the button.
        shuffleButton.OnBoard(BoardLayout.ShuffleButton).Scaled(IsVariantSkin ? 0.8f : 1).Node.Alpha = 1;
        BonusWordsButton.OnBoard(BoardLayout.BonusButton);
    }
}
