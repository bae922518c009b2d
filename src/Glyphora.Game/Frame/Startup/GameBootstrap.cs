namespace Vantrel.Init;

/// <summary>What is being played right now, and how far the app has come in starting.</summary>
public static class GameBootstrap
{
    /// <summary>The tag of the shields that block input while the collection animates.</summary>
    public const string SeperatorTag = "CardCollectionSeperator";

    /// <summary>The broker of the latest game; null before the first.</summary>
    public static GameBroker? gameBroker { get; private set; }

    /// <summary>For the board, which never runs without a broker.</summary>
    public static GameBroker Broker => gameBroker ?? throw new InvalidOperationException("No game has been started.");

    public static LevelInformation LevelInformation => Broker.LevelInformation;

    public static CrosswordPuzzle Puzzle => LevelInformation.Puzzle;

    public static ThemeInformation ThemeInformation => LevelInformation.ThemeInformation;

    /// <summary>The power-up that is armed and waits for a box to be picked.</summary>
    public static PowerUpType PowerUpType { get; private set; }

    public static bool IsPowerUpMode => PowerUpType != PowerUpType.None;

    public static bool IsTutorialMode { get; private set; }

    public static bool IsLevelFinished { get; private set; }

    /// <summary>Counts the levels started in this run, in any mode: for what may happen only once in each.</summary>
    public static int Round { get; private set; }

    /// <summary>Whether the wheel ignores the pointer.</summary>
    public static bool IsGameplayLocked { get; private set; }

    /// <summary>Whether an unfinished level is in front, with no popup over it.</summary>
    public static bool IsGameplay => GetNavigation().IsGameplay() && !IsLevelFinished;

    public static GameLoader? GameLoader => field ??= Scene.Find<GameLoader>();

    public static SelectedCardView SelectedCardView => field ??= Scene.Find<SelectedCardView>(includeHidden: true)!;

    public static NavigationComponent GetNavigation() => Scene.Find<NavigationComponent>()!;

    /// <summary>Whether the backend has started and somebody is signed in.</summary>
    public static bool IsFirebaseReady() =>
        GameLoader is { IsFirebaseReady: true } && Platform.Accounts.CurrentUser is not null;

    public static bool IsGameLoaded() => GameLoader is { IsGameLoaded: true };

    public static bool IsShopReady() => Scene.Find<ShopManager>() is { IsInitialized: true };

    public static void SetCurrentBroker(GameBroker broker) => gameBroker = broker;

    public static void LevelStarted()
    {
        IsLevelFinished = false;
        Round++;
    }

    public static void LevelFinished() => IsLevelFinished = true;

    public static void LockGameplay() => IsGameplayLocked = true;

    public static void UnlockGameplay() => IsGameplayLocked = false;

    public static void EnterPowerUpMode(PowerUpType powerUp) => PowerUpType = powerUp;

    public static void ExitPowerUpMode()
    {
        PowerUpType = PowerUpType.None;
        foreach (var box in Scene.FindAll<LetterBox>())
            box.LightOff();
    }

    /// <summary>Disarms a power-up that was not used and gives it back; false when none was armed.</summary>
    public static bool SwitchedOffPowerUpMode()
    {
        if (!IsPowerUpMode)
            return false;
        if (CurrentGame.IsChallenge)
            ChallengesData.UnusedPowerup(PowerUpType);
        else
            PlayerProgress.AddPowerUpAmount(PowerUpType, 1);
        ExitPowerUpMode();
        return true;
    }

    public static void EnterTutorialMode() => IsTutorialMode = true;

    public static void ExitTutorialMode()
    {
        if (!IsTutorialMode)
            return;
        Scene.Find<TutorialBoxView>()?.Hide(withAnimation: false);
        IsTutorialMode = false;
    }

    public static void ClearSeperators()
    {
        foreach (var seperator in Scene.FindAllByTag(SeperatorTag))
            seperator.Active = false;
    }
}
