/*
 * Builds the whole popup once, in the constructor: a framed preview and, in one shared area, a
 * question with two buttons and a result with one. As(out ...) fills the readonly fields while the
 * tree is being put together, so OnCreated can attach the clicks to finished buttons. OnShown then
 * starts with the question, and ShowResult swaps it for the result.
 */
namespace Vantrel.Cards;

public sealed partial class CardDownloadHandlerPopupView
{
    /// <summary>
    /// OnShown and ShowResult set the active state of both layouts together, because they cover the
    /// same space and would otherwise be drawn over each other.
    /// </summary>
    private readonly Node consentLayout;
    private readonly Node resultLayout;
    /// <summary>
    /// Filled from the card in OnShown, and not again when the download replaces the card's
    /// picture.
    /// </summary>
    private readonly Image preview;
    private readonly Label resultText;
    /// <summary>
    /// Given its text for every outcome, but active only after WallpaperSaved.
    /// </summary>
    private readonly Label locationText;
    /// <summary>
    /// Execute locks this button and noButton together through consentLayout, so neither a second
    /// download nor a return to the card can start while one is running. OnShown unlocks them for
    /// the next showing.
    /// </summary>
    private readonly TextButton yesButton;
    private readonly TextButton noButton;
    private readonly TextButton okButton;

    public CardDownloadHandlerPopupView() =>
        this.DrawnAt(Layers.TopPopup)
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.Wallpaper, 1000, 1180)
                    .Add(
                        new Box(Palette.Ink, 44)
                            .Sized(270, 460)
                            .At(0, 240)
                            .Add(
                                new Image { Fit = ImageFit.Cover, CornerRadius = 32 }
                                    .Stretched(12)
                                    .As(out preview)
                            ),
                        new Node()
                            .Stretched()
                            .Add(
                                Kit.Heading(TextNames.WallpaperQuestion, 60).Sized(860, 260).At(0, -170),
                                new TextButton(TextNames.NoText, Palette.Blue, 410) { AnswersBack = true }
                                    .Docked(Anchor.Bottom, -220, 60)
                                    .As(out noButton),
                                new TextButton(TextNames.Yes, width: 410)
                                    .Docked(Anchor.Bottom, 220, 60)
                                    .As(out yesButton)
                            )
                            .As(out consentLayout),
                        new Node()
                            .Stretched()
                            .Add(
                                new Node("Message")
                                    .Sized(880, 330)
                                    .At(0, -175)
                                    .With(Kit.Down(0))
                                    .Add(
                                        Kit.Body().Sized(880, 190).As(out resultText),
                                        Kit.Note("", 38).Verbatim().Sized(880, 80).As(out locationText)
                                    ),
                                new TextButton(TextNames.Ok) { AnswersBack = true, IsDefault = true }
                                    .Docked(Anchor.Bottom, 0, 60)
                                    .As(out okButton)
                            )
                            .As(out resultLayout)
                    )
            );
}
