namespace Extensions;

/// <summary>How a text fits its rectangle.</summary>
public static class TextExtension
{
    public static bool IsOverflowingVerticle(this Label text) => text.TextFreeArea() < 0;

    /// <summary>The height left over; negative when the text needs more than it has.</summary>
    public static float TextFreeArea(this Label text) => text.Node.Height - text.PreferredHeight;
}
