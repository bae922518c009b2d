using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>A landscape's palette, read as the light of one hour and one weather.</summary>
internal sealed class Daylight(SKColor[] palette)
{
    private readonly SKColor[] colours =
        palette.Length == 6 ? palette : throw new ContentException("A landscape's palette has six colours.");

    public SKColor[] Sky => colours[..3];

    public SKColor Sun => colours[3];

    /// <summary>What distant things fade to.</summary>
    public SKColor Haze => colours[4];

    /// <summary>What white looks like in this light.</summary>
    public SKColor Tint => colours[5];

    public SKColor Deep => colours[0].Darker(0.6f);

    public bool IsNight => colours[1].Brightness() < 0.36f;

    public bool LampsLit => colours[0].Brightness() < 0.3f;

    /// <summary>A colour as seen from 0 (at hand) to 1 (lost in haze); below 0 it sinks into shade.</summary>
    public SKColor Lit(SKColor colour, float distance = 0)
    {
        static byte Times(byte a, byte b) => (byte)(a * b / 255);
        var tinted = new SKColor(
            Times(colour.Red, Tint.Red),
            Times(colour.Green, Tint.Green),
            Times(colour.Blue, Tint.Blue)
        );
        return tinted.Mix(distance < 0 ? Deep : Haze, Math.Abs(distance));
    }

    /// <summary>Does to a whole figure what <see cref="Lit"/> does to a colour.</summary>
    public SKColorFilter Filter(float distance) =>
        Between(Lit(SKColors.Black, distance), Lit(SKColors.White, distance));

    /// <summary>The hero stands in a spotlight: it takes on only a little of the hour's colour.</summary>
    public SKColorFilter Spotlight() => Between(SKColors.Black, Tint.Lighter(0.65f));

    private static SKColorFilter Between(SKColor black, SKColor white)
    {
        var matrix = new float[20];
        (byte, byte)[] channels = [(black.Red, white.Red), (black.Green, white.Green), (black.Blue, white.Blue)];
        foreach (var (row, (low, high)) in channels.Index())
            (matrix[row * 6], matrix[row * 5 + 4]) = ((high - low) / 255f, low / 255f);
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
