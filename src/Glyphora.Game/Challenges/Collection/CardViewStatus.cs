namespace Vantrel.Cards;

/// <summary>What a thumbnail shows.</summary>
public enum CardViewStatus
{
    Unset,
    Empty,
    Collected,
}
