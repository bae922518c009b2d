namespace Vantrel.Cards;

// PENDING(collection)
public sealed record CardInfo(string CardName);
