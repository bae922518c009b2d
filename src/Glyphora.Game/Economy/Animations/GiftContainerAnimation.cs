/*
 * Draws a gift box and chains its two animations. PlayAfterJumpAnimation starts the hop, whose
 * completion plays the lid's opening, so a caller needs only the first call. Each part has its own
 * animator because the hop moves the whole box and the opening only the lid.
 */
namespace Vantrel.Economy;

/// <summary>A wrapped box that hops, and whose lid then flies off.</summary>
public sealed class GiftContainerAnimation : Component
{
    private const string AfterJump = "GiftContainerAfterJumpAnimation";
    private const string TopOpening = "TopOpening";

    private readonly Animator giftContainerAnimator = new();
    private readonly Animator giftTopAnimator = new();

    public GiftContainerAnimation()
    {
        // The star is a child of the lid, so it slides and turns away with it.
        this.With(giftContainerAnimator)
            .Add(
                Wrapped(104, 84).At(0, -18),
                Wrapped(122, 32).At(0, 34).With(giftTopAnimator).As(out var topGift).Add(Kit.Art("star", 52).At(0, 32))
            );
        giftTopAnimator.Define(
            TopOpening,
            () => Tween.Sequence().Append(topGift.SlideTo(new Vector2(150, 10), 0.5f)).Join(topGift.RotateTo(-70, 0.5f))
        );
        // A 1.3 second delay and a 0.6 second hop put the lid's opening at 1.9 seconds; Gift's
        // timeline is set around that.
        giftContainerAnimator.Define(
            AfterJump,
            () =>
                this.Punch(new Vector2(0, 30), 0.6f, vibrato: 4).SetDelay(1.3f).OnComplete(PlayGiftTopOpeningAnimation)
        );
    }

    public void PlayAfterJumpAnimation() => giftContainerAnimator.Play(AfterJump);

    public void PlayGiftTopOpeningAnimation() => giftTopAnimator.Play(TopOpening);

    /// <summary>
    /// The ribbon is 22 wide whatever the box's width, so those of box and lid match.
    /// </summary>
    private static Box Wrapped(float width, float height) =>
        new Box(Palette.Red, 12) { Lip = 6, Gloss = 0.2f }
            .Sized(width, height)
            .Add(new Box(Palette.Gold).Sized(22, height));
}
