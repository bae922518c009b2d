namespace Vantrel.Cards;

/// <summary>The wide strip that carries the five grids, each on a page of its own.</summary>
public sealed class CollectionStrip : Component
{
    public const float PageWidth = 1967.2f;

    private static readonly CardCategory[] Pages =
    [
        CardCategory.Wonders,
        CardCategory.Wildlife,
        CardCategory.Cities,
        CardCategory.Famous,
        CardCategory.Art,
    ];

    /// <summary>The pages from left to right.</summary>
    public static IReadOnlyList<CardCategory> Order => Pages;

    /// <summary>Which page is in view; a fraction while it is between two.</summary>
    public float Page => Math.Clamp(-Node.Position.X / PageWidth - 0.5f, 0, Pages.Length - 1);

    /// <summary>The colour behind it, which passes from one category's to the next as it slides.</summary>
    public Color Ground => Color.Lerp(GroundOf((int)Page), GroundOf((int)MathF.Ceiling(Page)), Page % 1);

    /// <summary>Where the strip lies while that category is in view.</summary>
    public static Vector2 PositionOf(CardCategory category) => new(-PageWidth * (Pages.IndexOf(category) + 0.5f), 0);

    /// <summary>Puts a grid on its page, with the category's icon in the gap before it.</summary>
    public void Lay(CardGridLayoutView grid, CardCategory category)
    {
        var x = -PositionOf(category).X;
        var watermark = Kit.Icon(CardStyle.Of(category).Icon, 420, Color.White.WithAlpha(0.1f));
        Node.Add(watermark.At(x - PageWidth / 2, 0), grid.At(x, 0));
    }

    /// <summary>Takes a second for each page of the way.</summary>
    public Tween SlideToPage(CardCategory category)
    {
        var target = PositionOf(category);
        return this.SlideTo(target, Math.Abs(Node.Position.X - target.X) / PageWidth);
    }

    private static Color GroundOf(int page) => CardStyle.Of(Pages[page]).Ground;
}
