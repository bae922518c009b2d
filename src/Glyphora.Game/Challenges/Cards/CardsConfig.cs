/*
 * Builds the card catalogue once, when the type is initialised, from the id arrays of UnlockOrder.
 * An id's place in its array becomes its unlock order and its thousands give its category, so
 * reordering an array changes the order in which cards are won. The gold price and the generation
 * rate are asked of RemoteConfig on each read, so they may change while the game runs.
 */
namespace Vantrel.Cards;

/// <summary>The fixed catalogue of cards, and the constants of the screens that show them.</summary>
public static class CardsConfig
{
    public const int CarouselShortTimerInSeconds = 5;
    public const int CarouselLongTimerInSeconds = 10;
    public const int CardUnlockRateInLevels = 5;
    public const float OpenDurationInSeconds = 1;

    /// <summary>In seconds, like the others.</summary>
    public const float FlipDurationInMilliSeconds = 0.7f;
    public const float CloseDurationInSeconds = 0.2f;

    private const int DailyGold = 5;

    /// <summary>In unlock order.</summary>
    public static IReadOnlyList<CardDescription> SinglePlayerCards { get; } =
    [.. Rows(UnlockOrder.SinglePlayer, CardRarity.Common)];

    /// <summary>The Wonders, by id.</summary>
    public static IReadOnlyList<CardDescription> ChallengeCards { get; } =
    [.. Rows(UnlockOrder.Wonders, CardRarity.Rare).OrderBy(card => card.CardId)];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the two lists it joins,
    /// and the counts below this.
    /// </summary>
    public static IReadOnlyList<CardDescription> AllCards { get; } = [.. SinglePlayerCards, .. ChallengeCards];

    public static IReadOnlyDictionary<CardCategory, int> CardCategoriesCount { get; } = CountCardCategories();

    /// <summary>The first cards of both unlock orders, whose pictures ship with the game.</summary>
    public static IReadOnlyList<int> InitialCards { get; } = [1002, 2019, 2021, 3001, 3002, 4021, 5001, 5003, 5091];

    public static int CardPriceInGold => RemoteConfig.GetValue("CardPriceInGold", 5);

    public static int GoldGenerationRateInHours => RemoteConfig.GetValue("GoldGenerationRateInHours", 24);

    public static CardCategory GetCardCategory(int cardId) => CardsData.GetCardCategory(cardId);

    public static string LocalCategoryName(CardCategory category) =>
        Enum.IsDefined(category)
            ? TextLocalisation.Text(
                CardStyle.Of(category == CardCategory.Wonders ? CardCategory.Famous : category).Name
            )
            : throw new ArgumentException($"Unknown card category:{category}");

    /// <summary>
    /// The first id gets 1, which CardDescription stores as 22; Wonders are numbered here before
    /// they are sorted by id, so their list position is not their unlock order. An id outside 1001
    /// to 6000 makes GetCardCategory throw, and the whole type then fails to initialise.
    /// </summary>
    private static IEnumerable<CardDescription> Rows(int[] ids, CardRarity rarity) =>
        ids.Select((id, index) => new CardDescription(id, GetCardCategory(id), rarity, DailyGold, index + 1));

    /// <summary>
    /// A category without cards gets no entry, rather than a zero.
    /// </summary>
    private static Dictionary<CardCategory, int> CountCardCategories() =>
        AllCards.CountBy(card => card.Category).ToDictionary();

    /// <summary>The shape of the collection's grid.</summary>
    public static class GridLayout
    {
        public const int NumberOfColumns = 3;

        public static Vector2 CardSize => new(1196, 2048);

        public static double CardAspectRatio => CardSize.X / CardSize.Y;
    }
}
