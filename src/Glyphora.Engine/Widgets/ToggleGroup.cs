namespace Glyphora.Engine;

/// <summary>Toggles of which at most one is on; a click never switches that one off.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
