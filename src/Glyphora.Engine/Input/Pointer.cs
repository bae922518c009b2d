using System.Numerics;

namespace Glyphora.Engine;

/// <summary>The mouse, which is the game's one touch, for those who look at it every frame.</summary>
public static class Pointer
{
    /// <summary>Where it is on the canvas.</summary>
    public static Vector2 Position => Input.Position;

    public static bool IsDown => Input.IsDown;

    /// <summary>It went down in this frame. A press is always seen for at least one frame before its release.</summary>
    public static bool WasPressed => Input.WasPressed;

    public static bool WasReleased => Input.WasReleased;

    /// <summary>The way it came in this frame, from where it was to where it is: a fast drag has many points.</summary>
    public static IReadOnlyList<Vector2> Trail => Input.Trail;

    /// <summary>How far the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Input.WheelTurn;

    /// <summary>The topmost node under it that blocks it.</summary>
    public static Node? Target => Input.HitTest(Position);

    private static InputRouter Input => Stage.Current.Input;
}
