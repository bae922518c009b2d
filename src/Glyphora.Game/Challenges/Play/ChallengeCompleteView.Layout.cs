/*
 * Builds the result screen with the nodes for all outcomes in place at once, and leaves it to Draw
 * to switch on those that fit. Win, loss and continue each have a ground behind the prize; gold
 * also has a picture for each of the three, while a card has one view for all. Nodes of different
 * outcomes overlap, so the drawing code must set the whole group each time, not just the node it
 * wants to show.
 */
namespace Vantrel.Challenges;

public sealed partial class ChallengeCompleteView
{
    /// <summary>
    /// Height of the middle of the prize area. Grounds, pictures and gold text are placed relative
    /// to it, so a change moves the prize as a whole: the coin pile and the money bag come to 270 +
    /// 90 = 360, the gold text to 270 - 190 = 80.
    /// </summary>
    private const float PrizeY = 270;

    private readonly Ribbon ribbon;
    private readonly Label nameText;
    /// <summary>
    /// Starts hidden while loseBG and continueBG start visible, so the screen is right only once
    /// Draw has set all three.
    /// </summary>
    private readonly Node winBG;
    private readonly Node loseBG;
    private readonly Node continueBG;
    private readonly CoinPile goldImage;
    /// <summary>
    /// Stands for a gold prize that is lost; goldImage stands for one that is won and
    /// goldTextContainer for one still to be won.
    /// </summary>
    private readonly Image goldImageLose;
    private readonly Image goldTextContainer;
    private readonly Label goldText;
    private readonly CardThumbView cardView;
    private readonly Label challengeStepText;
    private readonly LivesRow lives;
    /// <summary>
    /// Has the same place and size as nextButtonAds, so DrawButtons must keep exactly one of the
    /// two active.
    /// </summary>
    private readonly TextButton nextButton;
    private readonly TextButton nextButtonAds;
    /// <summary>
    /// Sits inside nextButtonAds, and DrawButtons sets only its text, not its visibility.
    /// </summary>
    private readonly Badge videoCountText;
    private readonly TextButton exitButton;
    private readonly Label forfeitText;

    /// <summary>
    /// The grounds from Stage are centred on PrizeY. Their box is 690 high, so the caption pill at
    /// -345 lies across the lower rim.
    /// </summary>
    public ChallengeCompleteView() =>
        Node.Add(
            new Node(ContentName)
                .Stretched()
                .Add(
                    new Node().At(0, PrizeY).Hidden().As(out winBG).Add(new Sunburst(1600), Kit.Confetti(130)),
                    Stage(TextNames.ChallengeStillToWin, Palette.Blue).As(out continueBG),
                    Stage(TextNames.ChallengeNoLives, Palette.Red).As(out loseBG),
                    new CoinPile().At(0, PrizeY + 90).Hidden().As(out goldImage),
                    Kit.Art("broken-heart", 380).At(0, PrizeY).As(out goldImageLose),
                    Kit.Art("money-bag", 360).At(0, PrizeY + 90).As(out goldTextContainer),
                    Kit.Light("", 140)
                        .Colored(Palette.Gold)
                        .On(Palette.Orange)
                        .Sized(600, 180)
                        .At(0, PrizeY - 190)
                        .As(out goldText),
                    new CardThumbView(340).At(0, PrizeY).As(out cardView),
                    new Ribbon(height: 210).At(0, 810).As(out ribbon),
                    Kit.Light("", 58).Colored(Palette.Paper).Sized(1000, 84).At(0, 670).As(out nameText),
                    Kit.Panel(760, 260)
                        .At(0, -290)
                        .Add(
                            Kit.Heading("", 62).Sized(680, 96).At(0, 62).As(out challengeStepText),
                            new LivesRow(100).At(0, -50).As(out lives)
                        ),
                    new TextButton(Words.Capitals(TextNames.NextText), width: 760, height: 170) { IsDefault = true }
                        .At(0, -560)
                        .As(out nextButton),
                    new TextButton(TextNames.ChallengeWatchVideo, Palette.Blue, 760, 170, Kit.Icon("video-camera", 84))
                        .At(0, -560)
                        .As(out nextButtonAds)
                        .Add(new Badge("", Palette.Red, 76).At(Anchor.TopRight, -24, -8).As(out videoCountText)),
                    new TextButton(TextNames.LeaveMatches, Palette.Purple, 460, 120).At(0, -740).As(out exitButton),
                    Kit.Light(TextNames.ChallengeForfeit, 38).Sized(1080, 100).At(0, -864).As(out forfeitText)
                )
        );

    /// <summary>The ground for a prize that is not the player's, with the reason on its rim.</summary>
    private static Node Stage(TextNames caption, Color color) =>
        new Node()
            .At(0, PrizeY)
            .Add(
                new Box(Palette.Glass, 64) { BorderWidth = 8, BorderColor = color }.Sized(760, 690),
                Kit.Pill(520, 76, color.Darker(0.1f))
                    .At(0, -345)
                    .Add(Kit.Light(caption, 44).On(color).Stretched(24, 2, 24, 2))
            );
}
