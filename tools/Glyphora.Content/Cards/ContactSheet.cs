using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Pages of small cards side by side, for judging a set before it is published.</summary>
internal static class ContactSheet
{
    private const int Columns = 10;
    private const int Rows = 4;
    private const int CardWidth = 190;
    private const int Gap = 6;

    public static void WriteAll(List<Card> cards, DirectoryInfo folder)
    {
        folder.Create();
        foreach (var kind in cards.GroupBy(card => card.Kind))
        foreach (var (index, page) in kind.Chunk(Columns * Rows).Index())
        {
            var file = Path.Combine(folder.FullName, $"{kind.Key}-{index + 1}.png".ToLowerInvariant());
            File.WriteAllBytes(file, Compose(page));
            Console.WriteLine(file);
        }
    }

    private static byte[] Compose(Card[] page)
    {
        var cell = new SKSizeI(CardWidth + Gap, Easel.PixelHeight(CardWidth) + Gap);
        var rows = (page.Length + Columns - 1) / Columns;
        using var sheet = SKSurface.Create(
            new SKImageInfo(Math.Min(page.Length, Columns) * cell.Width, rows * cell.Height)
        );
        using var font = new SKFont(Inscription.Typeface, 14);
        using var plate = new SKPaint { Color = SKColors.Black.WithAlpha(150) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = sheet.Canvas;
        canvas.Clear(SKColors.White);
        foreach (var (index, picture) in CardPainter.Map(page, card => CardPainter.Paint(card, CardWidth)).Index())
        {
            float x = index % Columns * cell.Width;
            float y = index / Columns * cell.Height;
            canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            // The caption sits where the game puts the name plate, to show what that will hide.
            canvas.DrawRect(x, y + picture.Height - 30, CardWidth, 22, plate);
            var caption = $"{page[index].Id} {page[index].Subject}";
            canvas.DrawText(caption, x + 4, y + picture.Height - 14, SKTextAlign.Left, font, ink);
            picture.Dispose();
        }
        using var image = sheet.Snapshot();
        using var data = image.Encode();
        return data.ToArray();
    }
}
