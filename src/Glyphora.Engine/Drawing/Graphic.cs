using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// A component that paints its node. It paints as on paper: the origin is the top left corner of the node's
/// rectangle and y grows downwards. Nothing outside <see cref="Bounds"/> reaches the screen.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly SKPaint SharedPaint = new();

    /// <summary>The fill of a shape, the ink of a text, the tint of a picture. Its alpha fades the whole graphic.</summary>
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// For a shade over a page that holds still while something moves over both, such as a big card flying over the
    /// collection: all that lies behind it is painted once into a copy of the window, which stands in for it as long
    /// as none of it changes.
    /// </summary>
    public bool FreezesWhatIsBehind { get; set; }

    /// <summary>Grows with every change, which tells the renderer to paint the graphic's place again.</summary>
    internal int Revision { get; private set; }

    /// <summary>All that it may paint; more than the node's rectangle for shadows and the like.</summary>
    protected internal virtual SKRect Bounds => Area;

    /// <summary>The part of its rectangle where, unless it is faded, nothing shows through.</summary>
    internal virtual SKRect SolidArea => SKRect.Empty;

    protected SKRect Area => SKRect.Create(Node.Width, Node.Height);

    /// <summary>Asks to be painted again.</summary>
    public void Invalidate()
    {
        Revision++;
        NodeIfAttached?.Invalidate();
    }

    /// <summary>Whether painting it costs much more than copying its pixels; see <see cref="Stamps"/>.</summary>
    internal virtual bool IsCostly(bool isTurned) => false;

    /// <summary>Paints it. <paramref name="opacity"/> already includes its own alpha and its ancestors'.</summary>
    protected internal abstract void Paint(SKCanvas canvas, float opacity);

    /// <summary>A paint that fills with a colour. There is only one, so use it before asking again.</summary>
    protected static SKPaint Fill(Color color)
    {
        SharedPaint.Reset();
        SharedPaint.IsAntialias = true;
        SharedPaint.Color = color;
        return SharedPaint;
    }

    /// <summary>Like <see cref="Fill"/>, for lines with round ends and corners.</summary>
    protected static SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Where a point relative to the node's pivot is painted.</summary>
    protected SKPoint OnPaper(Vector2 localPoint) =>
        new(localPoint.X - Node.Rect.Min.X, Node.Rect.Max.Y - localPoint.Y);

    /// <summary>Fades overlapping strokes as one sheet, so that the lower ones do not shine through the upper.</summary>
    protected void FadeAsOne(SKCanvas canvas, float opacity)
    {
        if (opacity < 1)
            canvas.SaveLayer(Bounds, Fill(Color.Black.WithAlpha(opacity)));
    }

    /// <summary>Sets a property and asks to be painted again if that changed it.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }
}
