using SkiaSharp;

namespace Glyphora.Game.Tests;

/// <summary>An empty cell of the grid must stand out from the card picture behind the board, pale or dark.</summary>
public sealed class EmptyCellContrastTests
{
    // A cell of the grid is about a sixth of the card's width; the grid lies over the upper half of the card.
    private const int Cell = 48;
    private const int Step = 12;
    private const double Needed = 3;

    private static readonly string[] Boxes =
    [
        "DefaultLetterBox",
        "LetterBoxT1",
        "LetterBoxT2",
        "LetterBoxT3",
        "LetterBoxT4",
    ];

    [Fact]
    public void An_empty_cell_stands_out_over_every_card_in_every_skin() =>
        Installation.Run(_ =>
        {
            var skins = Scene.Root.Spawn(new GameUITestService());
            var worst = CardsConfig
                .AllCards.Select(card => card.CardId)
                .Select(id =>
                {
                    var theme = $"{CardsData.GetCardCategory(id)}".ToLowerInvariant();
                    using var picture = SKBitmap.Decode(Thumbnail(id));
                    var cells = Boxes.Select(box => skins.GetLetterSprite(theme, box, isEmpty: true).GetPixels());
                    var each = cells.Select(cell => Worst(picture, cell)).ToList();
                    return (id, Contrast: each.Min(), Skins: string.Join("/", each.Select(c => $"{c:F2}")));
                })
                .OrderBy(card => card.Contrast)
                .ToList();

            Assert.True(
                worst[0].Contrast >= Needed,
                "Faint empty cells over: "
                    + string.Join(", ", worst.Take(10).Select(c => $"{c.id} {c.Contrast:F2} ({c.Skins})"))
            );
        });

    /// <summary>
    /// The weakest place for a cell over the picture: the better of its face and its rim, each laid over what is
    /// under it, against the picture just beside the cell.
    /// </summary>
    private static double Worst(SKBitmap picture, SKColor[] cell)
    {
        var side = (int)Math.Sqrt(cell.Length);
        var face = cell[side / 2 * side + side / 2];
        // The rim is the most opaque and the farthest from the face of the pixels across the cell's left edge.
        var rim = Enumerable
            .Range(0, side / 5)
            .Select(x => cell[side / 2 * side + x])
            .Where(pixel => pixel.Alpha > 128)
            .MaxBy(pixel => Math.Abs(Luminance(pixel) - Luminance(face)));
        var worst = double.MaxValue;
        for (var top = Step; top + Cell + Step < picture.Height / 2; top += Step)
        for (var left = Step; left + Cell + Step < picture.Width; left += Step)
        {
            var under = Mean(picture, left + Cell / 4, top + Cell / 4, Cell / 2, Cell / 2);
            var underRim = Mean(picture, left, top + Cell / 4, 2, Cell / 2);
            var beside = Mean(picture, left - 5, top + Cell / 4, 4, Cell / 2);
            var contrast = Math.Max(
                Ratio(Over(face, under), beside),
                rim == default ? 0 : Ratio(Over(rim, underRim), beside)
            );
            worst = Math.Min(worst, contrast);
        }
        return worst;
    }

    private static (double R, double G, double B) Over(SKColor top, (double R, double G, double B) under)
    {
        var a = top.Alpha / 255.0;
        return (top.Red * a + under.R * (1 - a), top.Green * a + under.G * (1 - a), top.Blue * a + under.B * (1 - a));
    }

    private static (double R, double G, double B) Mean(SKBitmap picture, int left, int top, int width, int height)
    {
        double r = 0,
            g = 0,
            b = 0;
        for (var y = top; y < top + height; y++)
        for (var x = left; x < left + width; x++)
        {
            var pixel = picture.GetPixel(x, y);
            (r, g, b) = (r + pixel.Red, g + pixel.Green, b + pixel.Blue);
        }
        var count = width * height;
        return (r / count, g / count, b / count);
    }

    private static double Ratio((double R, double G, double B) a, (double R, double G, double B) b)
    {
        var (first, second) = (Luminance(a) + 0.05, Luminance(b) + 0.05);
        return Math.Max(first / second, second / first);
    }

    private static double Luminance(SKColor c) => Luminance((c.Red, c.Green, c.Blue));

    private static double Luminance((double R, double G, double B) c) =>
        0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(double value) =>
        (value /= 255) <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);

    private static string Thumbnail(int id) => Path.Combine(Repository.Resources, "Storage", "card-thumb", $"{id}.jpg");
}
