namespace Vantrel.Storage;

/// <summary>A restore writes straight to the store, so what is on screen has to be brought up to date by hand.</summary>
internal static class RestoredProgress
{
    public static void Show() =>
        DescriptiveError.Attempt(
            "ShowRestoredProgress",
            () =>
            {
                PlayerProgress.UpdateGoldAmount();
                PlayerProgress.PowerUpAmountListener?.Invoke();
                Scene.Find<MainMenuView>()?.Draw();
                LeaveOvertakenLevel();
            }
        );

    /// <summary>Played on, an earlier level would be saved, and counted, as the one that has been restored.</summary>
    private static void LeaveOvertakenLevel()
    {
        if (
            Scene.Find<GameplayView>() is not { } board
            || GameBootstrap.IsLevelFinished
            || GameBootstrap.gameBroker is not SinglePlayerBroker { LevelInformation: { } shown }
            || shown.LevelId == LSh.CurrentLevel
        )
            return;
        board.Navigation.CloseAllPopups();
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.ExitPowerUpMode();
        board.Navigation.ToGameplayScreen();
    }
}
