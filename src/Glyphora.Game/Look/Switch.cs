/*
 * Shows a toggle's state by sliding a knob and tinting its track together, in one tween that is
 * replaced on each state change.
 */
namespace Vantrel.Look;

/// <summary>A knob that slides in a track, green when on.</summary>
public class Switch : Toggle
{
    /// <summary>
    /// Half the track less half the knob less this, 88 - 38 - 40, leaves a margin of 10 at either
    /// end.
    /// </summary>
    private const float Travel = 40;
    private const float SlideSeconds = 0.2f;

    private readonly Box track = new(Palette.Disabled, Box.Round);
    private readonly Box knob;
    private Tween? slide;

    public Switch() =>
        Node.Sized(176, 96)
            .With(track)
            .Add(
                knob = new Box(Color.White, Box.Round) { Shadow = 5 }
                    .Sized(76)
                    .At(-Travel, 0)
            );

    protected override void OnStateChanged()
    {
        var place = new Vector2(IsOn ? Travel : -Travel, 0);
        var color = (IsOn ? Palette.Go : Palette.Disabled).Lighter(IsHovered ? 0.12f : 0);
        slide?.Kill();
        slide = Tween.Sequence().Append(knob.SlideTo(place, SlideSeconds)).Join(track.DOColor(color, SlideSeconds));
        // While hidden there is nothing to watch, so the tween jumps to its end.
        if (!IsShown)
            slide.Kill(complete: true);
    }
}
