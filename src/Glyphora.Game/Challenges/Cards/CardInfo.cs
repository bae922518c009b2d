namespace Vantrel.Cards;

/// <summary>What is written about a card in one language. So far every card has only its name.</summary>
public sealed record CardInfo(string CardName)
{
    public List<CardInformationItem>? InformationList { get; init; }

    public List<string>? Facts { get; init; }
}

/// <summary>One line about a card, such as an animal's habitat.</summary>
public sealed record CardInformationItem(string Title, string Value);
