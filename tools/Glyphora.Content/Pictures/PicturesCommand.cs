namespace Glyphora.Content.Pictures;

/// <summary>Turns each row of content/pictures.tsv into a vector picture that the game draws sharply at any size.</summary>
internal static class PicturesCommand
{
    private const string Source = "pictures.tsv";

    public static void Run()
    {
        var rows = Table
            .Rows(Source, columns: 3)
            .Select(row => (Path: row[0], Set: row[1], Name: row[2]))
            .Distinct()
            .ToList();
        Table.RejectRepeats(Source, rows.Select(row => row.Path));
        foreach (var (path, set, name) in rows)
        {
            using var svg = IconLibrary.Load(set, name);
            using var data = svg.Picture!.Serialize();
            Workspace.Publish($"{path}.skp", data.AsSpan());
        }
        Console.WriteLine($"{rows.Count} pictures.");
    }
}
