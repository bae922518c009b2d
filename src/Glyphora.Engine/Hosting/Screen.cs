using System.Numerics;

namespace Glyphora.Engine;

/// <summary>The canvas that the game is laid out on. Its origin is the lower left corner.</summary>
public static class Screen
{
    public const float Width = 1242;
    public const float Height = 2208;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    /// <summary>A window has no notch, so all of the canvas is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>What the window shows: the canvas and whatever is left around it.</summary>
    public static Rect Visible => Stage.Current.Viewport.Visible;

    public static int RefreshRate => Stage.Current.Options.Device.RefreshRate;

    public static Picture Capture() => Picture.From(Stage.Current.Capture());
}
