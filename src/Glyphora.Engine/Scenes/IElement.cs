namespace Glyphora.Engine;

/// <summary>A node, or a component standing for the node it sits on; layouts and tweens take either.</summary>
public interface IElement
{
    Node Node { get; }
}
