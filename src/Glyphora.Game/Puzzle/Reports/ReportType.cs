namespace Vantrel.Gameplay;

/// <summary>What a player has to say about a word. A report carries the member's name.</summary>
public enum ReportType
{
    WordMissing,
    InvalidWord,
}
