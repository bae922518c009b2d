namespace Glyphora.Engine;

/// <summary>The device of a game without a window: it only remembers what it was given.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Clipboard { get; set; } = "";

    public int RefreshRate => 60;

    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
