namespace Glyphora.Engine;

public enum LoopType
{
    /// <summary>Every round starts from the beginning.</summary>
    Restart,

    /// <summary>Every second round plays backwards.</summary>
    Yoyo,
}
