namespace Vantrel.Look;

/// <summary>A knob that slides in a track, green when on.</summary>
public sealed class Switch : Toggle
{
    private const float Travel = 40;

    private readonly Box track = new(Palette.Disabled, Box.Round);
    private readonly Box knob;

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
        track.Color = (IsOn ? Palette.Go : Palette.Disabled).Lighter(IsHovered ? 0.12f : 0);
        knob.KillTweens();
        if (IsHovered)
            knob.SlideTo(place, 0.15f);
        else
            knob.Node.Position = place;
    }
}
