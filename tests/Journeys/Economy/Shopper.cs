using ABTest;
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Init;
using Vantrel.Navigation;
using Vantrel.Storage;

namespace Glyphora.Journeys.Economy;

/// <summary>A player on the main menu with a known purse, and the steps of buying something.</summary>
internal static class Shopper
{
    public const int StartingGold = 99;

    /// <summary>Switched off, so that no offer opens by chance when a level starts.</summary>
    private static readonly string[] ChanceOffers =
    [
        nameof(Config.NoadsDiscountShowPercentageMax),
        nameof(Config.HintpackDiscountShowPercentageMax),
        nameof(Config.RandomChangeOfShowingWheelOnBeginning),
    ];

    public static NavigationComponent Navigation => GameBootstrap.GetNavigation();

    public static (int Gold, int Hints, int TargetedHints) Purse =>
        (
            PlayerProgress.CurrentGoldAmount(),
            PlayerProgress.PowerUpAmount(Vantrel.Gameplay.PowerUpType.Hint),
            PlayerProgress.PowerUpAmount(Vantrel.Gameplay.PowerUpType.TargetedHint)
        );

    /// <summary>Has no free hints, and is past every tutorial.</summary>
    public static PlaytestOptions Options(int level = 6, TestOptions profile = TestOptions.G) =>
        Players.Returning(game =>
        {
            foreach (var passed in Enum.GetNames<GameEvent>().Where(name => name.Contains("TutorialCompleted")))
                game.Preferences.SetInt(passed, 1);
            game.Preferences.SetInt("OpenedGame", 1);
            game.Preferences.SetInt("gold", StartingGold);
            game.Preferences.SetInt("EN_level_number", level);
            game.Preferences.SetInt("to_hundo_or_not_to_hundo_ab_test", (int)profile);
        });

    public static void OnMenu(Action<GameDriver> journey) => OnMenu(Options(), journey);

    public static void OnMenu(PlaytestOptions options, Action<GameDriver> journey) =>
        Play.Game(
            options,
            game =>
            {
                game.Until<MainMenuView>();
                game.Until(GameBootstrap.IsShopReady);
                RemoteConfig.UpdateConfig("global", ChanceOffers.ToDictionary(chance => chance, _ => "-1"));
                journey(game);
            }
        );

    public static void UseUpSpins()
    {
        while (PlayerProgress.IsSpinAvailable())
            PlayerProgress.IncreaseSpinCount();
    }

    /// <summary>Presses the price of a row or popup, and answers the store.</summary>
    public static void Buy(this GameDriver game, string offer, bool confirm = true)
    {
        game.Tap(game.Until(offer).Subtree().First(node => node.Name == "buyButton"));
        game.Until("PurchaseDialog");
        game.Tap(confirm ? "confirmButton" : "closeButton");
        game.Wait(1);
    }

    /// <summary>The header's elements that are in view once it has come to rest.</summary>
    public static string Header(this GameDriver game)
    {
        game.Wait(1.1);
        return string.Join(' ', new[] { "backButton", "levelName", "shopButton" }.Where(game.IsShown));
    }
}
