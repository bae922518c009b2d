using ABTest;

namespace Vantrel.Init.Initializators;

/// <summary>What is done to a player's progress once: the welcome gift, and the cards of levels already played.</summary>
public static class PlayerProgressInitializator
{
    private const int FirstMigratedLevel = 100;
    private const int LevelsPerCard = 5;

    public static void Initialize()
    {
        DescriptiveError.Attempt("init SetInitialPlayerProgress", SetInitialPlayerProgress);
        DescriptiveError.Attempt("init HandleCardClaimLogicChange", HandleCardClaimLogicChange);
    }

    public static void SetInitialPlayerProgress()
    {
        if (!PlayerProgress.HasEvent(GameEvent.OpenedGame))
        {
            // Without a level set to name one, nothing is stored and the first profile gives the gold.
            PlayerProgress.UpdateGold(ToHundoOrNotToHundoABTest.InitialGoldAmount, "Install", true);
            PlayerProgress.AddPowerUpAmount(PowerUpType.Hint, 1);
            PlayerProgress.AddPowerUpAmount(PowerUpType.TargetedHint, 1);
            PlayerProgress.AddEvent(GameEvent.OpenedGame);
        }
        Platform.Analytics.LogEvent("gameloader_player_progress_completed");
    }

    /// <summary>Gives a long-standing player the card of every fifth level behind them.</summary>
    public static void HandleCardClaimLogicChange()
    {
        if (
            !PlayerProgress.HasEvent(GameEvent.LanguageSelected)
            || PlayerProgress.HasEvent(GameEvent.HandleClaimedCardsAllApple)
        )
            return;
        PlayerProgress.AddEvent(GameEvent.HandleClaimedCardsAllApple);
        if (LSh.CurrentLevel < FirstMigratedLevel)
            return;

        var claimed = PlayerProgress.GetList<int>(PPK.ClaimedCards);
        var lastOrder = (LSh.CurrentLevel - 1) / LevelsPerCard;
        foreach (var card in CardsConfig.SinglePlayerCards.Take(lastOrder))
            if (!claimed.Contains(card.CardId))
                CardsManager.ClaimCard(card.CardId, card.Category);
    }
}
