namespace Vantrel.Gameplay;

// PENDING(actions)
public enum ReportType
{
    WordMissing,
    InvalidWord,
}
