namespace Vantrel.Cards;

/// <summary>Keeps a card's picture as the device's wallpaper.</summary>
public sealed class AndroidWallpaperSetter : ICardDownloadManager
{
    public bool Handle(Picture picture) => AndroidWallpaperManager.SetWallpaper(picture);

    public bool IsEnabled() => AndroidWallpaperManager.IsPossible();
}
