namespace Vantrel.Cards;

// PENDING(collection)
public sealed record CardDescription(int CardId, CardCategory Category);
