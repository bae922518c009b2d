namespace Vantrel.Cards;

/// <summary>One row of the card catalogue.</summary>
public sealed class CardDescription(
    int cardId,
    CardCategory category,
    CardRarity rarity,
    int dailyGoldGenerationAmount,
    int cardUnlockOrder
)
{
    // Players' saved progress holds orders with this offset in them.
    private const int UnlockOrderOffset = 21;

    public int CardId { get; } = cardId;

    public CardCategory Category { get; } = category;

    public CardRarity CardRarity { get; } = rarity;

    public int DailyGoldGenerationAmount { get; } = dailyGoldGenerationAmount;

    /// <summary>Its place among the single-player cards or among the Wonders; the first of each is 22.</summary>
    public int CardUnlockOrder { get; } = cardUnlockOrder + UnlockOrderOffset;
}
