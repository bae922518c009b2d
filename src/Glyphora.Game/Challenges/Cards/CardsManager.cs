namespace Vantrel.Cards;

// PENDING(collection)
public static class CardsManager
{
    public static CardDescription NextCard => new(3001, CardCategory.Cities);

    public static List<int> ClaimedCards => PlayerProgress.GetList<int>(PPK.ClaimedCards);

    public static void ClaimCard(int cardId, CardCategory cardCategory) =>
        PlayerProgress.AddToList(PPK.ClaimedCards, cardId);

    public static bool IsAllCardsClaimed => false;

    public static void ClaimCard() => ClaimCard(NextCard.CardId, NextCard.Category);
}
