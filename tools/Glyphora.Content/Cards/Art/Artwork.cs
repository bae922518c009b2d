namespace Glyphora.Content.Cards;

/// <summary>
/// The Art cards. The first word of the scene is either a technique, which reworks the landscape that the other
/// words describe, or an abstract style, whose variation (1 to 3) stands in the hero's column.
/// </summary>
internal static class Artwork
{
    private static readonly Dictionary<string, Action<Easel, Study>> Reworkings = new()
    {
        ["dots"] = Techniques.Dots,
        ["mosaic"] = Techniques.Mosaic,
        ["glass"] = Techniques.StainedGlass,
        ["facets"] = Techniques.Facets,
        ["stitches"] = Techniques.CrossStitch,
        ["knit"] = Techniques.Knit,
        ["oils"] = Techniques.Oils,
        ["halftone"] = Techniques.Halftone,
        ["engraving"] = Techniques.Engraving,
        ["pixels"] = Techniques.Pixels,
    };

    private static readonly Dictionary<string, Action<Easel, int>> Styles = new()
    {
        ["flow"] = Organic.Flow,
        ["papercut"] = Organic.Papercut,
        ["marbling"] = Organic.Marbling,
        ["bubbles"] = Organic.Bubbles,
        ["tree"] = Organic.Tree,
        ["fronds"] = Organic.Fronds,
        ["quilt"] = Tilings.Quilt,
        ["loops"] = Tilings.Loops,
        ["fans"] = Tilings.Fans,
        ["cubes"] = Tilings.Cubes,
        ["stars"] = Tilings.Stars,
        ["blocks"] = Tilings.Blocks,
        ["mandala"] = Geometric.Mandala,
        ["seeds"] = Geometric.Seeds,
        ["threads"] = Geometric.Threads,
        ["stripes"] = Geometric.Stripes,
        ["balance"] = Geometric.Balance,
    };

    public static void Paint(Easel easel, Card card)
    {
        var words = card.Scene.Split(' ', 2);
        if (words is [var technique, var scene])
        {
            var rework = Reworkings.Named(technique, "technique");
            rework(easel, new Study(card with { Scene = scene }, easel.Palette));
            return;
        }
        if (card.Hero is not ("1" or "2" or "3"))
            throw new ContentException("An abstract style's variation is 1, 2 or 3.");
        // An abstract palette starts with the paper; the rest are its inks.
        easel.Fill(Easel.Frame, easel.Palette[0]);
        Styles.Named(card.Scene, "style")(easel, card.Hero[0] - '1');
    }
}
