namespace Glyphora.Engine;

/// <summary>How the last edit of a <see cref="TextField"/> stands or ended.</summary>
public enum EditStatus
{
    None,
    Editing,

    /// <summary>Ended with Enter.</summary>
    Done,

    /// <summary>Ended with Escape, which puts the earlier text back.</summary>
    Canceled,

    /// <summary>Ended by a click elsewhere or by being hidden.</summary>
    LostFocus,
}
