using SkiaSharp;

namespace Vantrel.Gameplay;

/// <summary>Darkens the window but for a circle around one part of the board. It lets the pointer through.</summary>
public sealed class Spotlight : Graphic
{
    private Vector2 centre;
    private float radius;

    public Spotlight()
    {
        Color = Palette.Night.WithAlpha(0);
        Node.CoveringWindow();
    }

    public void Aim(Vector2 worldPosition, float size)
    {
        Change(ref centre, worldPosition);
        Change(ref radius, size);
    }

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        var hole = OnPaper(Node.ToLocal(centre));
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(Area);
        builder.AddCircle(hole.X, hole.Y, radius);
        using var path = builder.Detach();
        canvas.DrawPath(path, Fill(Color.WithAlpha(opacity)));
    }
}
