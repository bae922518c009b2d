using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>
/// What a card shows, apart from its colours: its hero's drawing, the silhouette of that hero and the ground it stands
/// on. Two cards that share these show the same thing to a collector, however differently the likeness of their
/// thumbnails scores them.
/// </summary>
internal sealed class Subjects
{
    /// <summary>Two silhouettes on the same ground that cover each other this much are one subject.</summary>
    public const float Limit = 0.79f;

    private const int Side = 40;

    private readonly string ground;
    private readonly bool[] silhouette;

    private Subjects(string ground, bool[] silhouette) => (this.ground, this.silhouette) = (ground, silhouette);

    /// <summary>Heroes that more than one card draws; an abstract style's variation is no drawing.</summary>
    public static List<(string Hero, int[] Cards)> SharedHeroes(IEnumerable<Card> cards) =>
        [
            .. cards
                .Where(card => !IsAbstract(card))
                .GroupBy(card => card.Hero)
                .Where(group => group.Count() > 1)
                .Select(group => (group.Key, group.Select(card => card.Id).ToArray())),
        ];

    /// <summary>Pairs of cards of one kind whose heroes have one outline and stand on one ground.</summary>
    public static List<(int First, int Second, float Overlap)> SharedLayouts(IReadOnlyList<Card> cards)
    {
        var layouts = CardPainter.Map(cards, card => (card, Layout: Of(card)));
        var pairs = new List<(int, int, float)>();
        for (var i = 0; i < layouts.Count; i++)
        for (var j = i + 1; j < layouts.Count; j++)
        {
            var (a, b) = (layouts[i], layouts[j]);
            if (a.card.Kind == b.card.Kind && a.Layout.ground == b.Layout.ground)
                if (a.Layout.Overlap(b.Layout) is var overlap and >= Limit)
                    pairs.Add((a.card.Id, b.card.Id, overlap));
        }
        return pairs;
    }

    public static Subjects Of(Card card)
    {
        if (IsAbstract(card))
            return new(card.Scene, Inked(card));
        // Only the names of the layers count: the same hills in another colour are the same hills.
        var layers = Landscape
            .Expand(card.Scene.Split(' '))
            .Select(layer => layer.Split(':')[0])
            .Where(word => !word.Any(char.IsDigit));
        return new(string.Join(' ', layers), Outline(Sketchbook.Draw(card.Hero, new Dice(card.Id))));
    }

    /// <summary>How much of the two silhouettes lies on both: 1 is the same outline.</summary>
    public float Overlap(Subjects other)
    {
        int both = 0,
            either = 0;
        for (var i = 0; i < silhouette.Length; i++)
        {
            both += silhouette[i] && other.silhouette[i] ? 1 : 0;
            either += silhouette[i] || other.silhouette[i] ? 1 : 0;
        }
        return either == 0 ? 0 : (float)both / either;
    }

    private static bool IsAbstract(Card card) => card.Kind == CardKind.Art && card.Hero is "1" or "2" or "3";

    /// <summary>The hero as large as fits a square, standing on the middle of its lower edge as a scene places it.</summary>
    private static bool[] Outline(Figure hero)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = hero.ScaleToFit(Side, Side);
        canvas.Translate(Side / 2f, Side);
        canvas.Scale(scale);
        canvas.Translate(-hero.Bounds.MidX, -hero.Bounds.Bottom);
        canvas.DrawPicture(hero.Picture);
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha > 64)];
    }

    /// <summary>
    /// Where an abstract card's inks stand out from its paper. A pattern that covers the whole card has no figure on a
    /// ground, so it has no silhouette to share: the likeness of the thumbnails tells patterns apart.
    /// </summary>
    private static bool[] Inked(Card card)
    {
        using var picture = CardPainter.Paint(card, Side * 2);
        using var bitmap = SKBitmap.FromImage(picture);
        var paper = Palettes.Get(card.Palette)[0];
        var cells = new bool[Side * Side];
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var pixel = bitmap.GetPixel(x * bitmap.Width / Side, y * bitmap.Height / Side);
            cells[y * Side + x] =
                Math.Abs(pixel.Red - paper.Red)
                    + Math.Abs(pixel.Green - paper.Green)
                    + Math.Abs(pixel.Blue - paper.Blue)
                > 60;
        }
        return cells.Count(cell => cell) < cells.Length * 0.7 ? cells : new bool[cells.Length];
    }
}
