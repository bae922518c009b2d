namespace Glyphora.Content.Trivia;

/// <summary>
/// content/trivia/laid-out.tsv: the question on each level, as the last run of the trivia command laid them out. A
/// player's answers are kept by level, so the next run leaves every question that it asks again where it stood.
/// </summary>
internal static class LaidOut
{
    public const string Table = "trivia/laid-out.tsv";

    public const string Heading = "level\tkind\tsubject\tright answer\twrong answer";

    public static string Row(int level, Fact fact) =>
        string.Join('\t', $"{level}", $"{fact.Topic}", Cell(fact.Subject), Cell(fact.Correct), Cell(fact.Wrong));

    private static string Cell(Name? name) => name is null ? "-" : $"{name.Kind}:{name.Key}";
}
