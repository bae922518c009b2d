namespace Glyphora.Engine;

/// <summary>The values index a vector's coordinates.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
