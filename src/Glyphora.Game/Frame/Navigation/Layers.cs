namespace Vantrel.Navigation;

/// <summary>The scene's draw orders, back to front. A view may lift a part of itself by adding a little to its own.</summary>
public static class Layers
{
    public const int Backdrop = 0;
    public const int Screen = 100;

    /// <summary>Popups that keep the header in reach, such as the shop and the collection.</summary>
    public const int Page = 200;
    public const int Header = 300;

    /// <summary>Every other popup: its shade covers the header too.</summary>
    public const int Popup = 400;
    public const int BigCard = 500;

    /// <summary>Popups that open from the big card.</summary>
    public const int TopPopup = 600;

    /// <summary>The progress indicator, the warning and the toast.</summary>
    public const int Overlay = 700;

    /// <summary>Ads, the store and the other dialogs that are not the game's own.</summary>
    public const int StandIns = 1000;
}
