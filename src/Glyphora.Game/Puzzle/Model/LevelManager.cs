namespace Vantrel.Gameplay;

/// <summary>Moves the level counters on when a single-player level is solved.</summary>
public static class LevelManager
{
    public static void CompleteCurrent()
    {
        PlayerProgress.IncreaseTotalLevelsPlayed();
        CompleteLevel();
    }

    public static void CompleteLevel() => PlayerProgress.IncreaseCurrentLevel();
}
