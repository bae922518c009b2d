/*
 * Condenses shipped levels into one point per hundred levels and shows the points as a Markdown
 * table or a PNG. Measure comes first, once for each language, on a lookup such as
 * LevelCommands.Shipped returns; Table and Draw then take the points of all languages together.
 * Both stop at the shortest curve, so that each mean covers the same languages, and both need at
 * least one language. Nothing is kept between calls.
 */
using Glyphora.Levels;
using SkiaSharp;

namespace Glyphora.Content.Levels;

/// <summary>How hard the shipped levels are, per hundred levels: a table and a picture of every language.</summary>
internal static class LevelCurves
{
    public const int Stretch = 100;

    private const int Width = 1400;
    private const int PanelHeight = 360;
    /// <summary>
    /// Also the room for the tick labels on the left and the language names on the right.
    /// </summary>
    private const int Margin = 70;

    /// <summary>For each hundred levels of the pack and then the endless set, from level 1 on.</summary>
    public sealed record Point(double WheelLength, double WordLength, double Rarity);

    public static Point[] Measure(ILookup<string, Level> sets, Func<string, int?> rank)
    {
        var levels = sets["Pack"].Concat(sets[nameof(BackendLevels.Endless)]);
        return
        [
            .. levels
                .Chunk(Stretch)
                .Select(stretch =>
                {
                    var words = stretch.SelectMany(level => level.GridWords).Select(word => word.Value).ToList();
                    // OfType drops null ranks, so unranked words count for the word length but not
                    // for the median. Repeats stay in, so a word asked twice weighs twice. An even
                    // count takes the upper middle: of 4 sorted ranks, index 2, the third. With no
                    // ranks at all the point shows 0.
                    var ranks = words.Select(rank).OfType<int>().Order().ToList();
                    return new Point(
                        stretch.Average(level => level.Letters.Length),
                        words.Average(word => word.Length),
                        ranks.Count == 0 ? 0 : ranks[ranks.Count / 2]
                    );
                }),
        ];
    }

    public static string Table(IReadOnlyDictionary<Language, Point[]> curves)
    {
        var lines = new List<string>
        {
            "| levels | wheel letters | grid-word letters | median rank of grid words |",
            "|---|---:|---:|---:|",
        };
        var stretches = curves.Values.Min(points => points.Length);
        for (var i = 0; i < stretches; i++)
        {
            var points = curves.Values.Select(curve => curve[i]).ToList();
            // The row for i = 2 is labelled 201-300. Its last column is the mean of the languages'
            // medians, not the median of all their words.
            lines.Add(
                $"| {i * Stretch + 1}-{(i + 1) * Stretch} | {points.Average(p => p.WheelLength):F2} | "
                    + $"{points.Average(p => p.WordLength):F2} | {points.Average(p => p.Rarity):F0} |"
            );
        }
        return string.Join('\n', lines);
    }

    /// <summary>Three panels, a thin line for each language and a thick one for their mean.</summary>
    public static void Draw(IReadOnlyDictionary<Language, Point[]> curves, string file)
    {
        (string Name, Func<Point, double> Value)[] panels =
        [
            ("wheel letters", point => point.WheelLength),
            ("grid-word letters", point => point.WordLength),
            ("median frequency rank of grid words", point => point.Rarity),
        ];
        using var surface = SKSurface.Create(new SKImageInfo(Width, panels.Length * PanelHeight));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = SKTypeface.FromFile(Path.Combine(Workspace.Resources, "Fonts", "Bold.ttf"));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var stretches = curves.Values.Min(points => points.Length);
        foreach (var (panel, index) in panels.Select((panel, index) => (panel, index)))
        {
            var top = index * PanelHeight;
            var values = curves.Values.SelectMany(curve => curve.Take(stretches)).Select(panel.Value).ToList();
            var (low, high) = (Math.Floor(values.Min()), Math.Ceiling(values.Max()));
            // Narrow ranges are only widened to whole numbers, 5.3 to 6.8 becoming 5 to 7. Wide
            // ones start at 0 and end at a full thousand: a maximum of 12,340 gives 13,000.
            if (high - low > 100)
                (low, high) = (0, Math.Ceiling(values.Max() / 1000) * 1000);
            // Spreads the points from margin to margin, which takes at least two stretches; 64 of
            // them stand 1260 / 63 = 20 pixels apart.
            float X(int i) => Margin + i * (Width - 2f * Margin) / (stretches - 1);
            // Pixels count downwards, so the scaled value is subtracted: low lands at top + 320
            // and high at top + 40, which leaves room for the heading and the level numbers.
            float Y(double value) =>
                top + PanelHeight - 40 - (float)((value - low) / (high - low)) * (PanelHeight - 80);

            canvas.DrawText(
                $"{panel.Name}, per {Stretch} levels (thick: the mean of all languages; the bar: the pack ends)",
                Margin,
                top + 25,
                SKTextAlign.Left,
                font,
                ink
            );
            using var grid = new SKPaint { Color = new SKColor(0xdd, 0xdd, 0xdd), StrokeWidth = 1 };
            for (var tick = 0; tick <= 4; tick++)
            {
                var value = low + tick * (high - low) / 4;
                canvas.DrawLine(Margin, Y(value), Width - Margin, Y(value), grid);
                canvas.DrawText($"{value:0.##}", 5, Y(value) + 5, SKTextAlign.Left, font, ink);
            }
            for (var i = 0; i < stretches; i += 5)
                canvas.DrawText($"{i * Stretch + 1}", X(i) - 10, top + PanelHeight - 15, SKTextAlign.Left, font, ink);
            // Point BuiltInLevels / Stretch is the first endless one, so half a step back puts the
            // bar between the two sets: a pack of 2000 would have it at 19.5, between points 19
            // and 20.
            var end = X(LevelPack.BuiltInLevels / Stretch) - (X(1) - X(0)) / 2;
            canvas.DrawLine(end, top + 40, end, top + PanelHeight - 40, ink);

            foreach (var (language, curve) in curves)
            {
                // The hue moves 11.25 degrees per language value, so a language has the same
                // colour in every panel, and the partial alpha lets crossing lines show through.
                using var line = new SKPaint
                {
                    Color = SKColor.FromHsl((int)language * 360f / 32, 70, 50, 140),
                    StrokeWidth = 1.5f,
                    IsStroke = true,
                    IsAntialias = true,
                };
                var points = curve.Take(stretches).Select(panel.Value).ToList();
                DrawCurve(canvas, points, X, Y, line);
                using var label = new SKPaint { Color = line.Color.WithAlpha(255), IsAntialias = true };
                using var small = new SKFont(typeface, 10);
                canvas.DrawText(
                    language.ToString(),
                    X(stretches - 1) + 4,
                    Y(points[^1]) + 3,
                    SKTextAlign.Left,
                    small,
                    label
                );
            }
            using var mean = new SKPaint
            {
                Color = SKColors.Black,
                StrokeWidth = 4,
                IsStroke = true,
                IsAntialias = true,
            };
            var means = Enumerable
                .Range(0, stretches)
                .Select(i => curves.Values.Average(curve => panel.Value(curve[i])))
                .ToList();
            // Drawn after the languages, so that the mean lies on top of their lines.
            DrawCurve(canvas, means, X, Y, mean);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// Joins the values with straight lines and needs at least one value to start from. The
    /// vertical mapping differs from panel to panel, so the caller passes it in as a function.
    /// </summary>
    private static void DrawCurve(
        SKCanvas canvas,
        List<double> values,
        Func<int, float> x,
        Func<double, float> y,
        SKPaint paint
    )
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x(0), y(values[0]));
        for (var i = 1; i < values.Count; i++)
            builder.LineTo(x(i), y(values[i]));
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
