namespace Vantrel.Cards;

/// <summary>Which cards the player owns, and which single-player card is won next.</summary>
public static class CardsManager
{
    private const int BuiltInFirstCard = 3001;

    /// <summary>
    /// The owned ids in the order they were won. Read anew each time, so that it follows a restored account and may
    /// be handed to another thread.
    /// </summary>
    public static List<int> ClaimedCards => PlayerProgress.GetList<int>(PPK.ClaimedCards);

    /// <summary>Once all are won, any of them: the board still needs a backdrop.</summary>
    public static CardDescription NextCard => GetNextCard() ?? CardsConfig.SinglePlayerCards.Random();

    /// <summary>Wonders do not count.</summary>
    public static bool IsAllCardsClaimed => !Remaining.Any();

    /// <exception cref="InvalidOperationException">Nothing is owned, or the last card won is a Wonder.</exception>
    public static CardDescription LastClaimed => SinglePlayerCard(ClaimedCards.Last());

    private static IEnumerable<CardDescription> Remaining => Unclaimed(CardsConfig.SinglePlayerCards);

    public static void ClaimCard()
    {
        var card = NextCard;
        ClaimCard(card.CardId, card.Category);
    }

    public static void ClaimCard(int cardId, CardCategory cardCategory) =>
        PlayerProgress.AddToList(PPK.ClaimedCards, cardId);

    /// <summary>Null when all are won. A player's very first card is a city where their language is spoken.</summary>
    public static CardDescription? GetNextCard()
    {
        if (ClaimedCards.Count > 0 || !Config.FirstCardsForLanguage.TryGetValue(LSh.Language, out var city))
            return Remaining.FirstOrDefault();

        // Without that city's picture the built-in card stands in, for good: the prize must not change half-way.
        var settled = PlayerProgress.GetLanguageSensitive(PPK.FirstCardByLang, 0);
        if (settled == 0 && !CardImages.IsBigImageDownloaded(city))
            PlayerProgress.SetLanguageSensitive(PPK.FirstCardByLang, settled = BuiltInFirstCard);
        return SinglePlayerCard(settled == 0 ? city : settled);
    }

    public static CardDescription? NextCardByCategory(CardCategory category) =>
        Remaining.FirstOrDefault(card => card.Category == category);

    public static Dictionary<CardCategory, int> RemainingCardsByCategory() =>
        Enum.GetValues<CardCategory>()
            .Where(category => category != CardCategory.Wonders)
            .ToDictionary(category => category, GetRemainingCardCount);

    public static int GetRemainingCardCount(CardCategory cardCategory) =>
        Remaining.Count(card => card.Category == cardCategory);

    internal static IEnumerable<CardDescription> Unclaimed(IEnumerable<CardDescription> cards) =>
        cards.ExceptBy(ClaimedCards, card => card.CardId);

    private static CardDescription SinglePlayerCard(int cardId) =>
        CardsConfig.SinglePlayerCards.First(card => card.CardId == cardId);
}
