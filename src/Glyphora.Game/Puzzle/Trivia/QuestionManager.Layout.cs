/*
 * Builds two pages that take turns: the question with its two answers, and the totals with the
 * button that leads on. Both start hidden; Draw shows the first and DrawResult replaces it with
 * the second. The pages are switched by their Active flag, while their parts are animated by
 * scale, which is why the parts are kept as fields beside the pages.
 */
namespace Vantrel.Gameplay;

public sealed partial class QuestionManager
{
    /// <summary>
    /// Also the colour to which Draw resets both buttons, since the last answer left one of them
    /// green or red.
    /// </summary>
    private static readonly Color NormalColor = Palette.Paper;
    private static readonly Color CorrectColor = Palette.Go;
    private static readonly Color WrongColor = Palette.Red;

    private readonly Node container;
    private readonly Box questionContainer;
    private readonly Label questionText;
    private readonly TextButton button1;
    private readonly TextButton button2;

    private readonly Node resultContainer;
    /// <summary>
    /// This ribbon, the two panels below and the button are what DrawResult shrinks to nothing and
    /// lets grow together; a new part of the totals page has to join them there.
    /// </summary>
    private readonly Ribbon container1;
    private readonly Box container2;
    private readonly Box container3;
    private readonly Label correctAnswerCountText;
    private readonly Label wrongAnswerCountText;
    private readonly TextButton continueButton;

    /// <summary>
    /// Count is called in here and not inside Total, so that its label can be caught in a readonly
    /// field on the way.
    /// </summary>
    public QuestionManager() =>
        this.Add(
            Page()
                .As(out container)
                .Add(
                    Kit.Popup(TextNames.TriviaTitle, 1060, 760)
                        .At(0, 380)
                        .As(out questionContainer)
                        .Add(
                            Kit.Art("bulb", 170).At(0, 180),
                            Kit.Heading("", 68).Sized(920, 400).At(0, -130).As(out questionText)
                        ),
                    AnswerButton().At(0, -220).As(out button1),
                    AnswerButton().At(0, -470).As(out button2)
                ),
            Page()
                .As(out resultContainer)
                .Add(
                    new Ribbon(TextNames.TriviaScore, Palette.Purple).At(0, 560).As(out container1),
                    Total("check", CorrectColor, TextNames.TriviaRight, Count().As(out correctAnswerCountText))
                        .At(-260, 90)
                        .As(out container2),
                    Total("x", WrongColor, TextNames.TriviaWrong, Count().As(out wrongAnswerCountText))
                        .At(260, 90)
                        .As(out container3),
                    new TextButton(TextNames.Continue, width: 640, height: 185) { IsDefault = true }
                        .At(0, -440)
                        .As(out continueButton)
                )
        );

    private static Node Page() => new Node().Stretched().Hidden();

    /// <summary>
    /// No text yet: which button carries the right answer is drawn anew for each question.
    /// </summary>
    private static TextButton AnswerButton() => new("", NormalColor, 940, 200);

    private static Label Count() => Kit.Heading("", 150).Sized(400, 180).At(0, -40);

    /// <summary>
    /// A panel of icon, number and caption. It is 470 wide and the two stand 520 apart, which
    /// leaves 50 between them.
    /// </summary>
    private static Box Total(string icon, Color color, TextNames caption, Label count) =>
        Kit.Panel(470, 560)
            .Add(
                new Circle(color).Sized(160).At(0, 150).Add(Kit.Icon(icon, 96)),
                count,
                Kit.Note(caption, 48).Sized(420, 110).At(0, -195)
            );
}
