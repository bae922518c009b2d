/*
 * Shows the slider's fraction both as the filled part of the bar and as the knob's place, updating
 * the two together on a state change.
 */
namespace Vantrel.Look;

/// <summary>A knob dragged along a bar.</summary>
public sealed class KitSlider : Slider
{
    private readonly Box filled = new(Palette.Blue, Box.Round) { FillAmount = 0 };
    private readonly Box knob = new(Color.White, Box.Round) { Shadow = 6 };

    public KitSlider(float width = 640) =>
        Node.Sized(width, 88)
            .Add(Kit.Pill(width, 28, Palette.Disabled).Add(filled.Stretched()), knob.Sized(72).At(Anchor.Left));

    protected override void OnStateChanged()
    {
        filled.FillAmount = Fraction;
        // Measured from the left: a fraction of 0.25 on a width of 640 gives 160.
        knob.At(Anchor.Left, Fraction * Node.Width);
    }
}
