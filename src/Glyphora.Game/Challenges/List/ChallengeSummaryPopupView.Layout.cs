/*
 * Builds the popup's node tree once, in the constructor, and keeps the nodes that change with the
 * challenge in readonly fields. Texts start empty; Draw fills them and decides which prize nodes
 * show. The card thumb and the gold nodes share one ground, so Draw has to switch one side off
 * whenever it switches the other on.
 */
namespace Vantrel.Challenges;

public sealed partial class ChallengeSummaryPopupView
{
    private readonly Label titleText;
    private readonly IconButton closeButton;
    private readonly CardThumbView rewardImage;
    /// <summary>
    /// Starts hidden, unlike rewardImage, and sits above the middle of the prize box to leave room
    /// for the amount and the timer beneath it.
    /// </summary>
    private readonly CoinPile goldImage;
    private readonly Label goldRewardAmount;
    private readonly Box timer;
    private readonly Label timerText;
    private readonly Label winsText;
    private readonly Label rateText;
    private readonly LivesRow lives;
    private readonly Label livesText;
    private readonly Label letterHintAmountText;
    private readonly Label targetedHintAmountText;
    private readonly TextButton playButton;

    /// <summary>
    /// As(out ...) hands each node to its field while the tree is being put together. C# accepts a
    /// readonly field as an out argument only in a constructor, so this code cannot move to an
    /// ordinary method as it stands.
    /// </summary>
    public ChallengeSummaryPopupView()
    {
        var title = new TitlePlate(width: 760);
        // TitlePlate makes this label itself, so it is picked up from the plate instead of through
        // As.
        titleText = title.Label.Named(nameof(titleText));
        Node.Add(
            Kit.Shade(),
            Kit.Popup(title, 1040, 1580)
                .Add(
                    Kit.CloseButton().As(out closeButton),
                    new Box(Palette.Ink, 48)
                        .Sized(920, 600)
                        .At(0, 370)
                        .Add(
                            new Sunburst(590) { DegreesPerSecond = 0 },
                            new CardThumbView(310).As(out rewardImage),
                            new CoinPile().Scaled(0.72f).At(0, 100).Hidden().As(out goldImage),
                            Kit.Light("", 88)
                                .Colored(Palette.Gold)
                                .Sized(800, 120)
                                .At(0, -120)
                                .As(out goldRewardAmount),
                            Kit.Pill(440, 76)
                                .At(0, -232)
                                .As(out timer)
                                .Add(
                                    Kit.Icon("clock", 48).Docked(Anchor.Left, 18),
                                    Kit.Light("", 46).Stretched(72, 0, 20, 0).As(out timerText)
                                )
                        ),
                    Kit.Heading("", 64).Sized(900, 90).At(0, -2).As(out winsText),
                    Kit.Note("", 42).Sized(900, 60).At(0, -76).As(out rateText),
                    Allowance(new LivesRow(92).As(out lives), 380, -270, Kit.Heading().As(out livesText)),
                    Allowance(Kit.Art("bulb", 104), 250, 65, Kit.Heading().As(out letterHintAmountText)),
                    Allowance(Kit.Art("target", 104), 250, 335, Kit.Heading().As(out targetedHintAmountText)),
                    Kit.Body(TextNames.ChallengeRule, 44).Sized(900, 130).At(0, -452),
                    new TextButton(Words.Capitals(TextNames.PlayText), width: 620, height: 176)
                        .At(Anchor.Bottom, 0, 146)
                        .As(out playButton)
                )
        );
    }

    /// <summary>
    /// The three calls fill a strip as wide as the 920 prize box: widths 380, 250 and 250 centred
    /// at -270, 65 and 335 cover -460 to -80, -60 to 190 and 210 to 460, with gaps of 20. A new
    /// width needs new x values for its neighbours.
    /// </summary>
    private static Box Allowance(IElement picture, float width, float x, Label amount) =>
        Kit.Row(width, 230).At(x, -250).Add(picture.At(0, 40), amount.Sized(width - 40, 84).At(0, -62));
}
