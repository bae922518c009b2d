/*
 * Lays out the result of a numbered level and plays its one-time celebration. Coins and card are
 * two nodes in the same place, of which GiveRewards switches on one; the ribbon, the bar towards
 * the next card and the buttons serve both. Celebrate is called from Animate only while a
 * celebration is owed, after the bar has begun to fill, and its timing is tied to that fill.
 */
using Vantrel.ScreenAnimation;

namespace Vantrel.Gameplay;

public sealed partial class SinglePlayerCompleteView
{
    /// <summary>
    /// The shared centre of the rays, the sparkles, both prizes and the confetti; they have to move
    /// together.
    /// </summary>
    private const float PrizeY = 130;
    private const float CardHeight = 900;
    private const float NextY = -680;

    private readonly Label levelNameText;
    private readonly Label captionText;
    private readonly Label goldRewardText;
    private readonly Node justGoldReward;
    private readonly Node justCardReward;
    private readonly CardThumbView cardView;
    private readonly ProgressAnimator cardProgressAnimator;
    private readonly Box cardGoal;
    private readonly TextButton nextButton;
    private readonly IconButton reportButton;
    private readonly Particles confetti;
    private readonly Particles stars;
    /// <summary>
    /// Killed with complete set when the view is hidden, so that a prize caught halfway is left at
    /// its full size and not small or turned.
    /// </summary>
    private Tween? celebration;

    public SinglePlayerCompleteView()
    {
        // Made ahead of the tree because its label is kept as a field, while the ribbon itself is
        // placed further down.
        var ribbon = new Ribbon(height: 210);
        levelNameText = ribbon.Label.Named(nameof(levelNameText));
        Node.Add(
            new Node(ContentName)
                .Stretched()
                .Add(
                    new Sunburst(1700).At(0, PrizeY),
                    Sparkles(rate: 5).Sized(1000, 900).At(0, PrizeY).As(out stars),
                    new Node()
                        .At(0, PrizeY)
                        .As(out justGoldReward)
                        .Add(
                            new CoinPile().At(0, 90),
                            Kit.Light("", 170)
                                .Colored(Palette.Gold)
                                .On(Palette.Orange)
                                .Sized(800, 220)
                                .At(0, -260)
                                .As(out goldRewardText)
                        ),
                    new Node().At(0, PrizeY).As(out justCardReward).Add(new CardThumbView().As(out cardView)),
                    ribbon.At(0, 800),
                    Kit.Light("", 62).Colored(Palette.Paper).Sized(900, 90).At(0, 660).As(out captionText),
                    new ProgressAnimator(700, 76)
                        .At(-24, -450)
                        .As(out cardProgressAnimator)
                        .Add(LittleCard().At(Anchor.Right, 10).As(out cardGoal)),
                    new TextButton(Words.Capitals(TextNames.NextText), width: 640, height: 190) { IsDefault = true }
                        .At(0, NextY)
                        // The way on rises into place once the prize has come out.
                        .With(new FromPositionToPosition(new(0, NextY - 110), new(0, NextY), delay: 0.45f))
                        .As(out nextButton),
                    new IconButton("flag", size: 110).At(-505, NextY).As(out reportButton)
                ),
            Kit.Confetti(0).Sized(500, 100).At(0, PrizeY).As(out confetti)
        );
        // Brings the card to a height of 900 whatever its own is: one of 450 would be scaled by 2.
        // The scale sits on the card and not on justCardReward, whose scale Celebrate animates
        // from 0.2 to 1.
        cardView.Scaled(CardHeight / cardView.Node.Height);
    }

    private static Particles Sparkles(float rate) =>
        new()
        {
            Shape = Particles.Form.Star,
            Colors = [Palette.Gold, Palette.Paper],
            Rate = rate,
            Speed = (20, 160),
            Size = (26, 56),
        };

    /// <summary>
    /// The goal at the right end of the bar, leaning a little; Celebrate makes it jump when the bar
    /// is full.
    /// </summary>
    private static Box LittleCard() =>
        new Box(Palette.Purple, 18)
        {
            BorderWidth = 8,
            BorderColor = Palette.Paper,
            Shadow = 8,
        }
            .Sized(100, 138)
            .Rotated(-10)
            .Add(Kit.Icon("star", 52, Palette.Gold));

    private void Celebrate()
    {
        var timeLine = Tween.Sequence();
        if (IsCardLevel)
        {
            // Two full turns back, which the flip below unwinds to 0. Growing and turning start
            // together, but the turn lasts 0.2 seconds longer.
            justCardReward.Scaled(0.2f).RotationY = -720;
            timeLine
                .Append(justCardReward.ScaleTo(1, 0.9f).SetEase(Ease.OutBack))
                .Join(justCardReward.FlipTo(0, 1.1f).SetEase(Ease.OutCubic));
        }
        else
        {
            // The amount is shrunk at once and appears at 0.65 seconds. The last of the seven
            // coins starts to fall at 0.15 + 6 * 0.07 = 0.57 and lands at 0.97, so the number
            // grows while it comes down.
            timeLine.Insert(0.65f, goldRewardText.Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
        }
        // The bar was started just before with the same FillSeconds, so the little card jumps as
        // the bar reaches its end. Insert counts from the start of the sequence and may lie beyond
        // its present end.
        celebration = timeLine.Insert(FillSeconds, cardGoal.PunchScale(new Vector2(0.35f), 0.6f, vibrato: 4));
        // Timed apart from the sequence, so killing celebration does not call this burst off.
        After(
            0.6f,
            () =>
            {
                stars.Burst(16);
                confetti.Burst(IsCardLevel ? 140 : 50);
            }
        );
    }
}
