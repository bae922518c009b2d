using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel.Cards;
using Vantrel.Init;

namespace Glyphora.Benchmarks;

/// <summary>
/// Browses a complete collection. At 540x960 the budget is 100 ms for the worst frame of opening a tab, 8 ms (p99)
/// while scrolling, and 250 MB at the end.
/// </summary>
internal static class CollectionBenchmark
{
    private const int BigCardsPerTab = 6;

    public static void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(options with { Prepare = OwnEverything });
        game.StartMeasuring();
        game.Until(() => CardsConfig.AllCards.All(card => CollectionServerHelper.IsImageDownloaded(card.CardId)));
        game.Until(() => game.CanTap("cardCollectionButton"));
        Console.WriteLine($"up to the menu: {game.Stats()}");

        game.Tap("cardCollectionButton");
        var collection = GameBootstrap.GetNavigation().Get<CardCollectionView>();
        foreach (var category in CollectionStrip.Order.OrderBy(category => category != CardCategory.Cities))
        {
            game.Tap(collection.TabOf(category));
            game.Until(() => collection.Current.Thumbnails.Count == CardsConfig.CardCategoriesCount[category]);
            Console.WriteLine($"{category} opens: {game.Stats()}");

            var list = collection.Current.Node.GetInChildren<ScrollView>()!;
            while (list.Offset < list.MaxOffset)
            {
                game.Scroll(Screen.Center, -1);
                game.Wait(0.05);
            }
            Console.WriteLine($"{category} scrolls: {game.Stats()}");

            foreach (var card in collection.Current.Thumbnails.TakeLast(BigCardsPerTab))
            {
                game.Tap(card);
                game.Tap("closeButton");
                game.UntilGone(nameof(SelectedCardView));
            }
            Console.WriteLine($"{BigCardsPerTab} big cards: {game.Stats()}");
        }
    }

    private static void OwnEverything(GameDriver game)
    {
        game.Preferences.SetInt("LanguageSelected", 1);
        game.Preferences.SetString("claimed_cards", string.Join('|', CardsConfig.AllCards.Select(card => card.CardId)));
    }
}
