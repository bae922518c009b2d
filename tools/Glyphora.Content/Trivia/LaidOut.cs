namespace Glyphora.Content.Trivia;

/// <summary>
/// content/trivia/laid-out.tsv: the question on each level, as the last run of the trivia command laid them out. A
/// player's answers are kept by level, so the next run leaves every question that it asks again where it stood.
/// </summary>
internal static class LaidOut
{
    private const string Table = "trivia/laid-out.tsv";

    /// <summary>The identity of the question on each level, with its wrong answer.</summary>
    public static List<(string Identity, string Wrong)> Read() =>
        File.Exists(Workspace.Content(Table))
            ? [.. Content.Table.Rows(Table, columns: 5).Select(row => (string.Join('\t', row[1..4]), row[4]))]
            : [];

    public static void Write(IEnumerable<Fact> facts) =>
        File.WriteAllLines(
            Workspace.Content(Table),
            [
                "level\tkind\tsubject\tright answer\twrong answer",
                "# Written by the trivia command, which keeps each question that it asks again on its level.",
                .. facts.Select((fact, i) => $"{5 * i + 3}\t{Identity(fact)}\t{Cell(fact.Wrong)}"),
            ]
        );

    /// <summary>A question that keeps its subject and right answer is the same question, whatever its wrong one.</summary>
    public static string Identity(Fact fact) =>
        string.Join('\t', $"{fact.Topic}", Cell(fact.Subject), Cell(fact.Correct));

    public static string Cell(Name? name) => name is null ? "-" : $"{name.Kind}:{name.Key}";
}
