namespace Glyphora.Engine;

/// <summary>What can hold the keyboard.</summary>
public interface IKeyboardTarget : IElement
{
    void OnText(string text);

    /// <summary>The unfinished text of a dead key or an input method; empty when there is none.</summary>
    void OnComposition(string text);

    void OnKey(Key key, bool shift);

    void OnFocusLost();
}
