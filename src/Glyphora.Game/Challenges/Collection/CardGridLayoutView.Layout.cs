/*
 * Lays out one category's grid and decides which of its thumbnails are active. The constructor
 * sizes the scroll content for the category's full card count, so the scroll range is right before
 * any thumbnail exists. CreateCards then has CreateThumbnail place them one position at a time,
 * and the late frame switches them on or off by scroll offset and by how far the grid is from the
 * screen's centre.
 */
using SkiaSharp;

namespace Vantrel.Cards;

public sealed partial class CardGridLayoutView
{
    public const float Width = 1200;

    private const int Columns = CardsConfig.GridLayout.NumberOfColumns;
    private const float Gap = 24;
    private const float ShadeHeight = 44;

    /// <summary>How far out of view a thumbnail is woken, so that its picture is ready when it scrolls in.</summary>
    private const float Lead = 500;

    private readonly ScrollView scrollRect;
    private readonly Image scrollMask;

    public CardGridLayoutView(CardCategory category, CardCollectionView cardCollectionView, float height)
    {
        (Category, this.cardCollectionView) = (category, cardCollectionView);
        var shade = Shade(CardStyle.Of(category).Ground);
        this.Named($"{category}Cards")
            .Sized(Width, height)
            .Add(
                new ScrollView { ThumbColor = Color.White.WithAlpha(0.45f) }
                    .Stretched()
                    .As(out scrollRect),
                new Image(shade).Sized(Width, ShadeHeight).Docked(Anchor.Top).Hidden().As(out scrollMask),
                new Image(shade).Sized(Width, ShadeHeight).At(Anchor.Bottom, 0, ShadeHeight / 2).Rotated(180)
            );
        // Rounds up, so that a last row that is only partly filled still gets its height: with 3
        // columns, 7 cards give (7 + 2) / 3 = 3 rows.
        var rows = (CardsConfig.CardCategoriesCount[category] + Columns - 1) / Columns;
        scrollRect.Content.Height = rows * CalculateCellSize().Y;
    }

    public static Vector2 CalculateCellSize() =>
        new(Width / Columns, (float)(Width / Columns / CardsConfig.GridLayout.CardAspectRatio));

    /// <summary>Fades the cards into the ground at the list's edge.</summary>
    private static Picture Shade(Color ground) =>
        Picture.Draw(
            Width,
            ShadeHeight,
            canvas =>
            {
                SKColor[] colors = [ground, ground.WithAlpha(0)];
                using var fade = SKShader.CreateLinearGradient(
                    default,
                    new(0, ShadeHeight),
                    colors,
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { Shader = fade };
                canvas.DrawPaint(paint);
            }
        );

    private CardThumbView CreateThumbnail(int position)
    {
        // The half cell aims at the cell's centre, and y is negative because rows run downwards.
        // With 3 columns, position 4 is row 1, column 1, so it lies 1.5 cells right and 1.5 down.
        // It starts hidden, and HideWhatIsOutOfView wakes it if it is near.
        var cell = CalculateCellSize();
        var (row, column) = Math.DivRem(position, Columns);
        var thumbnail = new CardThumbView(cell.X - Gap).At(
            Anchor.TopLeft,
            (column + 0.5f) * cell.X,
            -(row + 0.5f) * cell.Y
        );
        return scrollRect.Content.Spawn(thumbnail.Hidden());
    }

    private void HandleMask() => scrollMask.Active = scrollRect.Offset > 0;

    private void HideWhatIsOutOfView()
    {
        // 1200 + 500 = 1700 is less than the strip's page width of 1967.2, so a grid a whole page
        // away keeps its thumbnails off until it slides nearer.
        var isNear = Math.Abs(Node.WorldPosition.X - Screen.Center.X) < Width + Lead;
        var middle = scrollRect.Offset + Node.Height / 2;
        // Half the view plus half a cell is the distance between centres at which a thumbnail just
        // touches the view's edge; Lead widens that. Thumbnail y is negative, so adding it to the
        // middle below gives the distance.
        var reach = (Node.Height + CalculateCellSize().Y) / 2 + Lead;
        foreach (var thumbnail in cardViews)
            thumbnail.Active = isNear && Math.Abs(middle + thumbnail.Node.Position.Y) < reach;
    }
}
