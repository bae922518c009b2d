namespace Glyphora.Content.Cards;

/// <summary>Reading and checking the tables that describe the cards.</summary>
internal static class CardTable
{
    /// <summary>A table of two columns: a name, and the words it stands for.</summary>
    public static Dictionary<string, string[]> ReadLists(string file)
    {
        var rows = Workspace.Rows(file, 2).ToList();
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
