/*
 * Builds the tree of the match result and keeps the parts that change from match to match. Ribbon,
 * emblem, score and gold are left without content here, since Draw fills them from the result
 * before the panel is switched on. The two buttons get their handlers in OnCreated and are held
 * back for a moment by Animate.
 */
namespace Vantrel.Gameplay;

public sealed partial class MultiplayerCompleteView
{
    private readonly Ribbon ribbon;
    /// <summary>
    /// Holds the rays and the confetti together, so that Draw can switch both with one flag: on for
    /// a win, off for a draw or a loss.
    /// </summary>
    private readonly Node winBG;
    private readonly Image emblem;
    private readonly Label scoreText;
    private readonly Label goldText;
    private readonly TextButton nextButton;
    private readonly TextButton exitButton;

    /// <summary>
    /// The fields are readonly and filled through out arguments, which the language allows only
    /// inside the constructor itself, not in a helper or a lambda.
    /// </summary>
    public MultiplayerCompleteView() =>
        Node.Add(
            new Node(ContentName)
                .Stretched()
                .Add(
                    new Node().At(0, 300).As(out winBG).Add(new Sunburst(1500), Kit.Confetti()),
                    new Image().Sized(540).At(0, 300).As(out emblem),
                    new Ribbon(height: 210).At(0, 780).As(out ribbon),
                    Kit.Panel(760, 310)
                        .At(0, -210)
                        .Add(
                            Kit.Heading("", 62).Sized(680, 100).At(0, 80).As(out scoreText),
                            Kit.Row(680, 140)
                                .At(0, -56)
                                .With(Kit.Across())
                                .Add(Kit.Coin(104), Kit.Heading("", 88).Sized(0, 120).Hugging().As(out goldText))
                        ),
                    new TextButton(TextNames.PlayAgain, width: 760, height: 180) { IsDefault = true }
                        .At(0, -540)
                        .As(out nextButton),
                    new TextButton(TextNames.LeaveMatches, Palette.Purple, 520, 130).At(0, -740).As(out exitButton)
                )
        );
}
