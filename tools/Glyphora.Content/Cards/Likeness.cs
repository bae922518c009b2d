using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>
/// How alike two cards look as thumbnails in the collection: where their light and shade fall, which way their edges
/// run, and which colours they are made of. 1 is the same picture; above <see cref="Limit"/> a player could take one
/// card for the other.
/// </summary>
internal sealed class Likeness
{
    /// <summary>Chosen from the measure of the whole set: the pairs that players mistook scored above it.</summary>
    public const float Limit = 0.75f;

    private const int ShadeAcross = 24;
    private const int ShadeDown = 41;
    private const int EdgeAcross = 60;
    private const int EdgeDown = 103;
    private const int Cell = 6;
    private const int CellsAcross = EdgeAcross / Cell;
    private const int CellsDown = EdgeDown / Cell;
    private const int RegionsAcross = 3;
    private const int RegionsDown = 5;
    private const int Directions = 9;
    private const int Levels = 4;

    private readonly float[] shade;
    private readonly float[] outline;
    private readonly float[] grain;
    private readonly float[] colours;

    private Likeness(float[] shade, float[] outline, float[] grain, float[] colours) =>
        (this.shade, this.outline, this.grain, this.colours) = (shade, outline, grain, colours);

    public static Likeness Of(byte[] jpeg)
    {
        using var codec =
            SKCodec.Create(new SKMemoryStream(jpeg)) ?? throw new InvalidDataException("A thumbnail does not decode.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return Of(bitmap);
    }

    /// <summary>The bitmap must hold RGBA bytes.</summary>
    public static Likeness Of(SKBitmap picture)
    {
        var pixels = picture.GetPixelSpan();
        int width = picture.Width,
            height = picture.Height;
        var grey = new float[width * height];
        var colours = new float[Levels * Levels * Levels];
        for (var i = 0; i < grey.Length; i++)
        {
            byte r = pixels[4 * i],
                g = pixels[4 * i + 1],
                b = pixels[4 * i + 2];
            grey[i] = 0.299f * r + 0.587f * g + 0.114f * b;
            colours[(r * Levels / 256 * Levels + g * Levels / 256) * Levels + b * Levels / 256] += 1f / grey.Length;
        }

        var shade = Shrink(grey, width, height, ShadeAcross, ShadeDown);
        var mean = shade.Average();
        for (var i = 0; i < shade.Length; i++)
            shade[i] -= mean;
        Normalise(shade);

        var (outline, grain) = Edges(Shrink(grey, width, height, EdgeAcross, EdgeDown));
        return new Likeness(shade, outline, grain, colours);
    }

    /// <summary>
    /// The outline counts most: the same building or the same pattern in other colours is still the same card. Then
    /// the run of the edges over large parts of the card, its light and shade, and its colours.
    /// </summary>
    public float To(Likeness other)
    {
        var (outlines, grains, shading, sharing) = Parts(other);
        return 0.4f * outlines + 0.2f * grains + 0.2f * MathF.Max(shading, 0) + 0.2f * sharing;
    }

    public (float Outline, float Grain, float Shade, float Colour) Parts(Likeness other) =>
        (Dot(outline, other.outline), Dot(grain, other.grain), Dot(shade, other.shade), Shared(colours, other.colours));

    private static float Dot(float[] a, float[] b)
    {
        float sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += a[i] * b[i];
        return sum;
    }

    private static float Shared(float[] a, float[] b)
    {
        float sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += MathF.Min(a[i], b[i]);
        return sum;
    }

    /// <summary>The most alike pairs of the set, most alike first.</summary>
    public static List<(int First, int Second, float Likeness)> Closest(
        IReadOnlyList<(int Id, Likeness Measure)> cards,
        int count
    )
    {
        var pairs = new List<(int, int, float)>();
        for (var i = 0; i < cards.Count; i++)
        for (var j = i + 1; j < cards.Count; j++)
            pairs.Add((cards[i].Id, cards[j].Id, cards[i].Measure.To(cards[j].Measure)));
        return [.. pairs.OrderByDescending(pair => pair.Item3).Take(count)];
    }

    /// <summary>Averages boxes of pixels, so that a detail too small to see at a glance does not count.</summary>
    private static float[] Shrink(float[] grey, int width, int height, int across, int down)
    {
        var small = new float[across * down];
        for (var y = 0; y < down; y++)
        for (var x = 0; x < across; x++)
        {
            int left = x * width / across,
                right = (x + 1) * width / across,
                top = y * height / down,
                bottom = (y + 1) * height / down;
            float sum = 0;
            for (var row = top; row < bottom; row++)
            for (var column = left; column < right; column++)
                sum += grey[row * width + column];
            small[y * across + x] = sum / ((right - left) * (bottom - top));
        }
        return small;
    }

    /// <summary>
    /// For each small cell of the card, which way its edges run, whatever their contrast (the outline); and the same
    /// over a few large regions, whatever their place within them (the grain of a pattern).
    /// </summary>
    private static (float[] Outline, float[] Grain) Edges(float[] grey)
    {
        var cells = new float[CellsAcross * CellsDown * Directions];
        var grain = new float[RegionsAcross * RegionsDown * Directions];
        for (var y = 1; y < CellsDown * Cell; y++)
        for (var x = 1; x < CellsAcross * Cell; x++)
        {
            if (y >= EdgeDown - 1 || x >= EdgeAcross - 1)
                continue;
            float At(int dx, int dy) => grey[(y + dy) * EdgeAcross + x + dx];
            var gx = At(1, -1) + 2 * At(1, 0) + At(1, 1) - At(-1, -1) - 2 * At(-1, 0) - At(-1, 1);
            var gy = At(-1, 1) + 2 * At(0, 1) + At(1, 1) - At(-1, -1) - 2 * At(0, -1) - At(1, -1);
            var strength = MathF.Sqrt(gx * gx + gy * gy);
            if (strength < 16)
                continue;
            var angle = MathF.Atan2(gy, gx);
            var direction = (int)((angle < 0 ? angle + MathF.PI : angle) / MathF.PI * Directions) % Directions;
            var cell = y / Cell * CellsAcross + x / Cell;
            cells[cell * Directions + direction] += strength;
            var region =
                y * RegionsDown / (CellsDown * Cell) * RegionsAcross + x * RegionsAcross / (CellsAcross * Cell);
            grain[region * Directions + direction] += MathF.Sqrt(strength);
        }

        var lengths = Enumerable
            .Range(0, CellsAcross * CellsDown)
            .Select(cell => MathF.Sqrt(cells.AsSpan(cell * Directions, Directions).ToArray().Sum(v => v * v)))
            .ToArray();
        var floor = 0.3f * lengths.Average() + 1;
        for (var cell = 0; cell < lengths.Length; cell++)
        for (var d = 0; d < Directions; d++)
            cells[cell * Directions + d] /= lengths[cell] + floor;
        Normalise(cells);
        Normalise(grain);
        return (cells, grain);
    }

    private static void Normalise(float[] vector)
    {
        var length = MathF.Sqrt(vector.Sum(value => value * value));
        if (length > 0)
            for (var i = 0; i < vector.Length; i++)
                vector[i] /= length;
    }
}
