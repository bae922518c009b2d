namespace Glyphora.Engine;

/// <summary>Where content sits on one axis: left or top, the middle, right or bottom.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
