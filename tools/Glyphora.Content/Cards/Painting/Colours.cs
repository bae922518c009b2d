using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Mixing paint.</summary>
internal static class Colours
{
    /// <summary>Shadows lean to violet, because grey ones look muddy.</summary>
    public static readonly SKColor Shadow = new(0x1d, 0x16, 0x45);

    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(share, 0, 1)));
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), from.Alpha);
    }

    public static SKColor Darker(this SKColor colour, float share) => colour.Mix(Shadow, share);

    public static SKColor Lighter(this SKColor colour, float share) => colour.Mix(SKColors.White, share);

    /// <summary>Lighter for a positive share, darker for a negative one.</summary>
    public static SKColor Toned(this SKColor colour, float share) =>
        share > 0 ? colour.Lighter(share) : colour.Darker(-share);

    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    public static float Brightness(this SKColor colour) =>
        (0.3f * colour.Red + 0.59f * colour.Green + 0.11f * colour.Blue) / 255;

    /// <summary>The colour at a place from 0 to 1 along a blend of these colours.</summary>
    public static SKColor Along(this SKColor[] ramp, float place)
    {
        var position = Math.Clamp(place, 0, 0.999f) * (ramp.Length - 1);
        return ramp[(int)position].Mix(ramp[(int)position + 1], position % 1);
    }
}
