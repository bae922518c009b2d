namespace Glyphora.Engine;

/// <summary>The editing keys, and the shortcuts that a host makes of its platform's key combinations.</summary>
public enum Key
{
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,

    /// <summary>The mouse's back button. Like Escape outside a text field, it clicks the way back.</summary>
    Back,
}
