namespace Vantrel.Cards;

/// <summary>Saves a card's picture in the way this device offers, and knows when to tell the player that it can.</summary>
public static class CardSaveUtil
{
    private const int FirstLevelWithACard = 6;

    private static ICardDownloadManager Setter => field ??= new AndroidWallpaperSetter();

    public static bool Handle(Picture texture) => Setter.Handle(texture);

    public static bool IsEnabled() => Setter.IsEnabled();

    public static bool ShouldShowInfo() =>
        !PlayerProgress.HasEvent(GameEvent.SeenCardDownloadInfo)
        && LSh.CurrentLevel >= FirstLevelWithACard
        && IsEnabled();
}
