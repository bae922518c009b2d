using System.Globalization;
using System.Numerics;

namespace Glyphora.Content;

/// <summary>Reads the tab-separated tables of content/, and checks what people have typed into them.</summary>
internal static class Table
{
    /// <summary>The rows without the heading and comments.</summary>
    public static IEnumerable<string[]> Rows(string table, int columns) =>
        File.ReadLines(Workspace.Content(table))
            .Skip(1)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line =>
                line.Split('\t') is var cells && cells.Length == columns
                    ? cells
                    : throw new ContentException($"{table}: \"{line}\" does not have {columns} columns.")
            );

    /// <summary>A table of two columns: a name, and the words it stands for.</summary>
    public static Dictionary<string, string[]> Lists(string table)
    {
        var rows = Rows(table, columns: 2).ToList();
        RejectRepeats(table, rows.Select(row => row[0]));
        return rows.ToDictionary(row => row[0], row => row[1].Split(' '));
    }

    public static void RejectRepeats(string table, IEnumerable<string> keys)
    {
        if (keys.GroupBy(key => key).FirstOrDefault(group => group.Count() > 1) is { } repeated)
            throw new ContentException($"{table}: \"{repeated.Key}\" appears more than once.");
    }

    /// <param name="place">Where the text stands, for the message.</param>
    public static T Number<T>(string text, string place)
        where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ContentException($"{place}: \"{text}\" is not a number.");

    /// <summary>Looks up a typed name.</summary>
    public static T Named<T>(this IReadOnlyDictionary<string, T> known, string name, string what) =>
        known.TryGetValue(name, out var found) ? found : throw new ContentException($"There is no {what} \"{name}\".");
}
