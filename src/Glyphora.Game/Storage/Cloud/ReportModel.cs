namespace Vantrel.Storage;

/// <summary>A player's report that a word is missing from a level, or should not be in it.</summary>
public sealed record ReportModel
{
    public string? Language { get; set; }
    public string? LevelHash { get; set; }
    public string? Word { get; set; }
    public string? Type { get; set; }
    public int LevelId { get; set; }
    public string? UserId { get; set; }
    public DateTime Date { get; set; }
}
