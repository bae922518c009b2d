/*
 * Builds every part that an entry of the challenge list can show, with several of them stacked in
 * the same place. Card picture and emblem share the left, difficulty and gold share the middle
 * line, and play button, lock and check mark share the right. The draw methods switch these on and
 * off for the challenge at hand, and the helpers below adjust background, button and timer to
 * match. A new part has to be switched there as well, or it will show through the others.
 */
namespace Vantrel.Challenges;

public sealed partial class ChallengeItemView
{
    public const float Width = 1060;
    public const float Height = 294.1776f;

    /// <summary>
    /// The first two are measured from the left edge, the last from the right edge and therefore
    /// negative. The parts that share a place use the same value, so they move together.
    /// </summary>
    private const float PictureX = 124;
    private const float TextX = 244;
    private const float ActionX = -186;

    private static readonly Color Dawn = Color.Hex(0xffe3a3);
    private static readonly Color Dusk = Color.Hex(0xdad6f7);

    private readonly Box background;
    private readonly Image emblem;
    private readonly CardThumbView challengeImage;
    private readonly KitButton playButton;
    private readonly Label playText;
    /// <summary>
    /// Coin and amount below the words on the play button; ShowPrice makes the room for it.
    /// </summary>
    private readonly StackLayout price;
    private readonly Label challengePriceText;
    /// <summary>
    /// On while the challenge is upcoming or locked. An upcoming entry keeps its play button
    /// active, so it is this overlay that covers it.
    /// </summary>
    private readonly Box challengeEndOverlay;
    private readonly Label challangeName;
    private readonly StackLayout goldAmountContainer;
    private readonly Label goldRewardAmount;
    private readonly StackLayout difficultyContainer;
    /// <summary>
    /// Easy shows only the first bolt, which needs no field because it is never switched by itself.
    /// Medium adds this one, and Hard adds both this and the next.
    /// </summary>
    private readonly Image mediumIcon;
    private readonly Image hardIcon;
    private readonly Label difficultyText;
    private readonly Label winsText;
    private readonly Node timerContainer;
    private readonly Label timerCaption;
    private readonly Label timerText;
    private readonly Image lockImage;
    private readonly Box checkMark;

    // The overlay lies over what can be pressed and under what must be read.
    public ChallengeItemView()
    {
        Node.Sized(Width, Height)
            .Add(
                Kit.Row(Width, Height).As(out background),
                new Image().Sized(180).At(Anchor.Left, PictureX).As(out emblem),
                new CardThumbView(150).At(Anchor.Left, PictureX).As(out challengeImage),
                new KitButton(Palette.Go, 310, 140).At(Anchor.Right, ActionX).As(out playButton),
                new Box(Palette.Paper.WithAlpha(0.55f), 40).Stretched().Blocking().As(out challengeEndOverlay),
                Kit.Heading("", 50)
                    .Aligned(Align.Start)
                    .Sized(462, 104)
                    .Docked(Anchor.Left, TextX, 78)
                    .As(out challangeName),
                Line(12)
                    .As(out goldAmountContainer)
                    .Add(Kit.Coin(68), Kit.Heading("", 60).Sized(0, 80).Hugging().As(out goldRewardAmount)),
                Line(4)
                    .As(out difficultyContainer)
                    .Add(
                        Bolt(),
                        Bolt().As(out mediumIcon),
                        Bolt().As(out hardIcon),
                        Kit.Body("", 44).Aligned(Align.Start).Sized(290, 64).As(out difficultyText)
                    ),
                Kit.Note("", 42).Aligned(Align.Start).Sized(462, 60).Docked(Anchor.Left, TextX, -88).As(out winsText),
                new Node()
                    .At(Anchor.Right, ActionX, -84)
                    .As(out timerContainer)
                    .Add(
                        Kit.Body("", 32).Sized(320, 42).At(0, 26).As(out timerCaption),
                        Kit.Heading("", 46).Sized(320, 58).At(0, -20).As(out timerText)
                    ),
                Kit.Art("locked", 120).At(Anchor.Right, ActionX).As(out lockImage),
                new Box(Palette.Go, Box.Round)
                    .Sized(130)
                    .At(Anchor.Right, ActionX)
                    .Add(Kit.Icon("check", 80))
                    .As(out checkMark)
            );
        playButton.Face.Add(
            Kit.Light("", 52).On(Palette.Go).As(out playText),
            Kit.Across(10)
                .Sized(280, 60)
                .At(0, -25)
                .As(out price)
                .Add(Kit.Coin(54), Kit.Light("", 52).On(Palette.Go).Sized(0, 64).Hugging().As(out challengePriceText))
        );
    }

    /// <summary>
    /// The gold line and the difficulty line both come from here and so lie on the same spot;
    /// DrawPrize shows one of them, depending on whether the prize is a card.
    /// </summary>
    private static StackLayout Line(float spacing) =>
        new StackLayout(Axis.Horizontal, spacing) { Align = Align.Start }
            .Sized(462, 80)
            .Docked(Anchor.Left, TextX, -10);

    private static Image Bolt() => Kit.Icon("lightning", 50, Palette.Orange);

    private void Dress(Challenge challenge)
    {
        (background.Color, var art) = challenge switch
        {
            { IsMorningChallenge: true } => (Dawn, "sun"),
            { IsEveningChallenge: true } => (Dusk, "moon"),
            _ => (Palette.Row, "money-bag"),
        };
        emblem.Picture = Assets.Picture($"UI/Art/{art}");
    }

    private void ShowPrice(bool isShown)
    {
        price.Active = isShown;
        // The button is 140 high. With a price the words get smaller and keep 140 - 6 - 72 = 62 at
        // the top, which leaves the lower part to the coin and amount.
        playText.FontSize = isShown ? 38 : 52;
        playText.Stretched(20, 6, 20, isShown ? 72 : 6);
    }

    private void ShowTimer(bool isShown)
    {
        timerContainer.Active = isShown;
        // Raised by 48, the button reaches down to 48 - 70 = -22. The timer's caption begins at
        // -84 + 26 + 21 = -37, so the two do not overlap. Without a timer the button returns to
        // the middle.
        playButton.At(ActionX, isShown ? 48 : 0);
    }
}
