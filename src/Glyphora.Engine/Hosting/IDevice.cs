namespace Glyphora.Engine;

/// <summary>What only the machine around the window can do.</summary>
public interface IDevice
{
    string Clipboard { get; set; }

    /// <summary>The display's frames a second.</summary>
    int RefreshRate { get; }

    /// <summary>Hands a checked address to the browser or mail program; false when that fails.</summary>
    bool Open(Uri address);
}
