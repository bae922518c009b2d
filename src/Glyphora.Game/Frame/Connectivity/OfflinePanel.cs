namespace Vantrel.Connectivity;

/// <summary>The panel that both notices about being offline are made of.</summary>
internal static class OfflinePanel
{
    public static Node Icon() => Kit.Pill(320, 320, Palette.Row).Add(Kit.Icon("wifi-slash", 200, Palette.Red)).Node;

    public static Box Create(Node icon, TextNames message, TextButton button) =>
        Kit.Popup(TextNames.OfflineTitle, 1000, 1080)
            .Add(
                icon.Docked(Anchor.Top, 0, -140),
                Kit.Body(message).Sized(860, 290).At(0, -90),
                button.Docked(Anchor.Bottom, 0, 90)
            );
}
