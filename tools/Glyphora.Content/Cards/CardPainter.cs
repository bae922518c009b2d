/*
 * Paints a card at a chosen width, shrinks pictures and encodes them as JPEG. Paint picks the
 * painter by the card's kind and gives the easel the card's id, Map spreads such work over
 * threads, and Shrink and Encode prepare the result for publishing. Images returned by Paint and
 * Shrink belong to the caller, who disposes them.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Turns a card's row into its picture; the same row always gives the same picture.</summary>
internal static class CardPainter
{
    public const int FullWidth = 1080;
    public const int ThumbnailWidth = 300;

    private const int Threads = 3;
    private const int BestQuality = 76;
    private const int WorstQuality = 36;
    private const int ByteBudget = 150_000;

    public static SKImage Paint(Card card, int width)
    {
        // Painters report problems without knowing the card, so its id and subject are put in
        // front here.
        try
        {
            using var easel = new Easel(width, Palettes.Get(card.Palette), card.Id);
            Action<Easel, Card> paint = card.Kind switch
            {
                CardKind.Famous => Medallion.Paint,
                CardKind.Art => Artwork.Paint,
                _ => Landscape.Paint,
            };
            paint(easel, card);
            return easel.Snapshot();
        }
        catch (ContentException error)
        {
            throw new ContentException($"Card {card.Id} ({card.Subject}): {error.Message}");
        }
    }

    /// <summary>Works on several cards at once, keeping their order.</summary>
    public static List<T> Map<T>(IEnumerable<Card> cards, Func<Card, T> work)
    {
        // A parallel query wraps what its workers throw. Unwrapping the first content error lets
        // callers catch ContentException as they would without threads; other errors stay wrapped.
        try
        {
            return [.. cards.AsParallel().AsOrdered().WithDegreeOfParallelism(Threads).Select(work)];
        }
        catch (AggregateException errors) when (errors.InnerException is ContentException first)
        {
            throw first;
        }
    }

    public static SKImage Shrink(SKImage picture, int width)
    {
        var size = new SKImageInfo(width, Easel.PixelHeight(width));
        using var surface = SKSurface.Create(size);
        // From 1080 to 300 pixels each new pixel covers about 3.6 old ones a side. Mipmaps average
        // them, where linear filtering alone would skip some.
        surface.Canvas.DrawImage(picture, size.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return surface.Snapshot();
    }

    /// <summary>Busy pictures, which hide their flaws, give up quality to keep the whole set under 60 MB.</summary>
    public static byte[] Encode(SKImage picture)
    {
        // Tries 76, 68, 60, 52, 44 and 36. The picture at 36 is returned even if it is over the
        // budget, so the loop always ends.
        for (var quality = BestQuality; ; quality -= 8)
        {
            using var data = picture.Encode(SKEncodedImageFormat.Jpeg, quality);
            if (data.Size <= ByteBudget || quality <= WorstQuality)
                return data.ToArray();
        }
    }
}
