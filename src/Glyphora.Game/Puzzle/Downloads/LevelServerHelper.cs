namespace Vantrel.Gameplay;

// PENDING(downloads)
public static class LevelServerHelper
{
    public static Task DownloadLevel(Language language, string levelset, int level) => Task.CompletedTask;
}
