using System.Numerics;

namespace Glyphora.Engine;

/// <summary>How the canvas lies in a window of so many pixels: scaled to fit, and centred.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Math.Min(Width / Screen.Width, Height / Screen.Height);

    /// <summary>The whole window in canvas units.</summary>
    public Rect Visible
    {
        get
        {
            var size = new Vector2(Width, Height) / Scale;
            return new Rect((Screen.Size - size) / 2, size);
        }
    }

    internal Matrix3x2 WorldToPixels => new(Scale, 0, 0, -Scale, -Visible.Min.X * Scale, Visible.Max.Y * Scale);

    /// <summary>Pixels count from the window's top left corner.</summary>
    public Vector2 ToWorld(Vector2 pixel) => new(Visible.Min.X + pixel.X / Scale, Visible.Max.Y - pixel.Y / Scale);

    public Vector2 ToPixels(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToPixels);
}
