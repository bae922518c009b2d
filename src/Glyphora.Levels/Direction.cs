namespace Glyphora.Levels;

/// <summary>How a word runs through the grid.</summary>
public enum Direction : byte
{
    Horizontal,
    Vertical,

    /// <summary>A bonus word, which has no cells.</summary>
    None,
}
