using static Vantrel.TextNames;

namespace Vantrel.Cards;

/// <summary>Questions about cards: their category and name, whether they are owned, and which a challenge offers.</summary>
public static class CardsData
{
    private static readonly Dictionary<Language, Dictionary<int, string>> cardsInfoByLang = [];

    private static readonly Dictionary<CardCategory, TextNames[]> InformationTitles = new()
    {
        [CardCategory.Famous] = [CardStatic1Text, CardStatic2Text, CardStatic3Text],
        [CardCategory.Wildlife] = [CardStatic4Text, CardStatic5Text, CardStatic6Text, CardStatic7Text],
        [CardCategory.Cities] = [CardStatic8Text, CardStatic9Text, CardStatic10Text, CardStatic11Text],
        [CardCategory.Art] = [CardStatic12Text, CardStatic13Text, CardStatic14Text, CardStatic15Text],
        [CardCategory.Wonders] = [CardStatic16Text, CardStatic17Text, CardStatic18Text],
    };

    /// <summary>By the id's thousands, whether or not the catalogue has such a card.</summary>
    public static CardCategory GetCardCategory(int id) =>
        id switch
        {
            <= 1000 or > 6000 => throw new ArgumentException($"There is no category for id {id}"),
            <= 2000 => CardCategory.Famous,
            <= 3000 => CardCategory.Wildlife,
            <= 4000 => CardCategory.Cities,
            <= 5000 => CardCategory.Art,
            _ => CardCategory.Wonders,
        };

    /// <summary>The card's number within its category.</summary>
    public static int CardIndex(int id) => id % 1000;

    public static CardInfo GetCardInfo(int cardId) => GetCardInfo(LSh.Language, cardId);

    public static CardInfo GetCardInfo(Language language, int cardId)
    {
        if (!cardsInfoByLang.TryGetValue(language, out var names))
        {
            var path = $"CardsInfo/{language}/cards-info";
            var json = Assets.Text(path) ?? throw new FileNotFoundException($"There is no resource {path}.");
            cardsInfoByLang[language] = names = Json.Deserialize<Dictionary<int, string>>(json)!;
        }
        return new CardInfo(names[cardId]);
    }

    public static List<string> GetCardInformationItemTitles(CardCategory cardCategory) =>
        [.. InformationTitles.GetValueOrDefault(cardCategory, []).Select(title => TextLocalisation.Text(title))];

    public static bool IsCardClaimed(int cardId) => CardsManager.ClaimedCards.Contains(cardId);

    /// <summary>
    /// Picks the prize of a new card challenge: the next unclaimed Wonder after the one offered last, starting over
    /// late in the order so that those passed by come round again. 0 when there is none.
    /// </summary>
    public static int GetNotClaimedChallengeCard()
    {
        var next = PlayerProgress.Get(PPK.LastGivenChallengeCardIndex, 0) + 1;
        var start = next > CardsConfig.ChallengeCards.Count ? 1 : next;
        var card = CardsManager
            .Unclaimed(CardsConfig.ChallengeCards)
            .Where(card => card.CardUnlockOrder >= start)
            .MinBy(card => card.CardUnlockOrder);
        if (card is null)
            return 0;
        PlayerProgress.Set(PPK.LastGivenChallengeCardIndex, card.CardUnlockOrder);
        return card.CardId;
    }

    public static void ClaimChallengeCard(int cardId) => CardsManager.ClaimCard(cardId, CardCategory.Wonders);

    public static CardDescription? GetChallengeCardDescription(int cardId) =>
        CardsConfig.ChallengeCards.FirstOrDefault(card => card.CardId == cardId);

    /// <summary>A card whose picture is likely to be at hand: an owned or a built-in one.</summary>
    public static int GetRandomCardId() => CardsManager.ClaimedCards.Concat(CardsConfig.InitialCards).Random();

    public static int GetRandomDownloadedCardId() => GetRandomCardId();
}
