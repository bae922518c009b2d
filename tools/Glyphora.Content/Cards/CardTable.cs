namespace Glyphora.Content.Cards;

/// <summary>Reads the tab-separated tables that describe the cards.</summary>
internal static class CardTable
{
    /// <summary>The rows under the heading, without blank lines and # comments.</summary>
    public static IEnumerable<string[]> Read(string file, int columns) =>
        File.ReadLines(Workspace.Content(file))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Skip(1)
            .Select(line =>
                line.Split('\t') is var row && row.Length == columns
                    ? row
                    : throw new ContentException($"{file}: expected {columns} columns in '{line}'.")
            );

    /// <summary>A table of two columns: a name, and the words it stands for.</summary>
    public static Dictionary<string, string[]> ReadLists(string file)
    {
        var rows = Read(file, 2).ToList();
        RejectRepeats(file, rows.Select(row => row[0]));
        return rows.ToDictionary(row => row[0], row => row[1].Split(' '));
    }

    public static void RejectRepeats(string file, IEnumerable<string> keys)
    {
        if (keys.GroupBy(key => key).FirstOrDefault(group => group.Count() > 1) is { } repeated)
            throw new ContentException($"{file}: '{repeated.Key}' appears more than once.");
    }

    /// <summary>Looks up a name that somebody typed into a table.</summary>
    public static T Named<T>(this IReadOnlyDictionary<string, T> known, string name, string what) =>
        known.TryGetValue(name, out var found) ? found : throw new ContentException($"there is no {what} '{name}'.");
}
