/*
 * Lays small cards out in a grid with captions and saves the grid as an image. WriteAll paints the
 * cards anew, while WritePublished and WritePairs read thumbnails from the Thumbnails folder; all
 * three hand their captions and pictures to Compose. Captions and pictures are matched by index,
 * so both lists must have the same order and length. The pictures are disposed once their sheet is
 * written.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Pages of small cards side by side, for judging a set before it is published.</summary>
internal static class ContactSheet
{
    private const int Columns = 10;
    private const int Rows = 4;
    private const int CardWidth = 190;
    private const int Gap = 6;

    /// <summary>Paints the cards afresh, a kind at a time.</summary>
    public static void WriteAll(List<Card> cards, DirectoryInfo folder)
    {
        folder.Create();
        // Each kind starts a new page. With 40 cards to a page, 45 wildlife cards give
        // wildlife-1.png with 40 and wildlife-2.png with 5.
        foreach (var kind in cards.GroupBy(card => card.Kind))
        foreach (var (index, page) in kind.Chunk(Columns * Rows).Index())
        {
            // Painting straight at the sheet's width avoids the cost of full-size pictures.
            var pictures = CardPainter.Map(page, card => CardPainter.Paint(card, CardWidth));
            Write(folder, $"{kind.Key}-{index + 1}", [.. page.Select(card => $"{card.Id} {card.Subject}")], pictures);
        }
    }

    /// <summary>The thumbnails as published, which is what the collection shows.</summary>
    public static void WritePublished(List<Card> cards, DirectoryInfo folder)
    {
        folder.Create();
        // Pages follow the order of the list, so one page can mix kinds.
        foreach (var (index, page) in cards.Chunk(Columns * Rows).Index())
            Write(
                folder,
                $"published-{index + 1:00}",
                [.. page.Select(card => $"{card.Id} {card.Subject}")],
                [.. page.Select(card => SKImage.FromEncodedData(File.ReadAllBytes(Thumbnail(card.Id))))]
            );
    }

    /// <summary>Each pair on a row of its own, with its likeness.</summary>
    public static void WritePairs(
        List<Card> cards,
        IEnumerable<(int First, int Second, float Likeness)> pairs,
        FileInfo file
    )
    {
        // Every id in the pairs must be among the cards, or the lookup below throws.
        var names = cards.ToDictionary(card => card.Id, card => card.Subject);
        List<string> captions = [];
        List<SKImage> pictures = [];
        foreach (var (first, second, likeness) in pairs)
        foreach (var id in new[] { first, second })
        {
            captions.Add($"{id} {names[id]} {likeness:F3}");
            pictures.Add(SKImage.FromEncodedData(File.ReadAllBytes(Thumbnail(id))));
        }
        file.Directory!.Create();
        // Each pair adds two pictures in a row, so two columns put both on one line.
        File.WriteAllBytes(file.FullName, Compose(captions, pictures, columns: 2));
        pictures.ForEach(picture => picture.Dispose());
        Console.WriteLine(file.FullName);
    }

    /// <summary>Where the published thumbnails are read from; another copy of the set can be compared instead.</summary>
    public static string Thumbnails { get; set; } = Path.Combine(Workspace.Resources, "Storage", "card-thumb");

    /// <summary>
    /// The folder is read at each call, so a change of Thumbnails counts from the next picture on.
    /// </summary>
    public static string Thumbnail(int id) => Path.Combine(Thumbnails, $"{id}.jpg");

    private static void Write(DirectoryInfo folder, string name, List<string> captions, List<SKImage> pictures)
    {
        var file = Path.Combine(folder.FullName, $"{name}.png".ToLowerInvariant());
        File.WriteAllBytes(file, Compose(captions, pictures, Columns));
        pictures.ForEach(picture => picture.Dispose());
        Console.WriteLine(file);
    }

    private static byte[] Compose(List<string> captions, List<SKImage> pictures, int columns)
    {
        var height = Easel.PixelHeight(CardWidth);
        var cell = new SKSizeI(CardWidth + Gap, height + Gap);
        // Division rounded up: 23 pictures in 10 columns give (23 + 9) / 10 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var sheet = SKSurface.Create(
            new SKImageInfo(Math.Min(pictures.Count, columns) * cell.Width, rows * cell.Height)
        );
        using var font = new SKFont(Inscription.Typeface, 14);
        using var plate = new SKPaint { Color = SKColors.Black.WithAlpha(150) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = sheet.Canvas;
        canvas.Clear(SKColors.White);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (index, picture) in pictures.Index())
        {
            // Whole-number division finds the cell before the result becomes a float: picture 23
            // of 10 columns goes to column 3, row 2, counted from 0.
            float x = index % columns * cell.Width;
            float y = index / columns * cell.Height;
            // Pictures of another size, such as published thumbnails 300 wide, are scaled to the
            // cell here.
            canvas.DrawImage(picture, SKRect.Create(x, y, CardWidth, height), sampling);
            // The caption sits where the game puts the name plate, to show what that will hide.
            canvas.DrawRect(x, y + height - 30, CardWidth, 22, plate);
            // The y given is the text's baseline, 16 pixels below the top of the plate.
            canvas.DrawText(captions[index], x + 4, y + height - 14, SKTextAlign.Left, font, ink);
        }
        using var image = sheet.Snapshot();
        using var data = image.Encode();
        return data.ToArray();
    }
}
