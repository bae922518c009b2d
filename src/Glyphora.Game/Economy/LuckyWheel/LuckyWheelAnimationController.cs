/*
 * Plays one sequence of 6.4 seconds (2 + 1 + 0.7 + 0.7 + 2) over two slices: the back one starts
 * to turn only when the front one stands edge-on at 90 degrees, and completion swaps which of them
 * is active.
 */
namespace Vantrel.Economy;

/// <summary>Shakes a slice, and turns it over to show the one on its back.</summary>
public sealed class LuckyWheelAnimationController(Node frontSlice, Node backSlice) : Component
{
    public void WheelSliceAnimation() =>
        Tween
            .Sequence()
            .Append(frontSlice.Shake(duration: 2, strength: 10, vibrato: 20, snapping: true))
            .Append(frontSlice.ScaleTo(1.1f, 1).SetEase(Ease.OutBack))
            .Append(frontSlice.FlipTo(90, 0.7f).SetEase(Ease.Linear))
            .Append(backSlice.FlipTo(0, 0.7f).SetEase(Ease.Linear))
            .Append(backSlice.ScaleTo(1, 2).SetEase(Ease.OutBack))
            .OnComplete(SetBackSliceActive);

    public void SetBackSliceActive() => (frontSlice.Active, backSlice.Active) = (false, true);
}
