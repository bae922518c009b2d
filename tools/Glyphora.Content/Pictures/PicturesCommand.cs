using System.CommandLine;
using Svg.Skia;

namespace Glyphora.Content.Pictures;

/// <summary>Turns each row of content/pictures.tsv into a vector picture that the game draws sharply at any size.</summary>
internal static class PicturesCommand
{
    private const string Table = "pictures.tsv";

    public static Command Create()
    {
        var command = new Command("pictures", $"Turns content/{Table} into icons, illustrations and flags.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        var rows = Workspace.Rows(Table, columns: 3).Select(row => new Row(row[0], row[1], row[2])).Distinct().ToList();
        if (rows.GroupBy(row => row.Path).FirstOrDefault(same => same.Count() > 1) is { } clash)
            throw new ContentException($"{Table} names two pictures for {clash.Key}.");

        Console.WriteLine($"{rows.Count} pictures, {rows.Count(WriteIfChanged)} rewritten.");
    }

    private static bool WriteIfChanged(Row row)
    {
        using var svg = new SKSvg();
        var picture =
            svg.FromSvg(IconLibrary.Svg(row.Source, row.Name))
            ?? throw new ContentException($"The {row.Source} picture \"{row.Name}\" cannot be read.");
        using var data = picture.Serialize();

        var file = Workspace.Resource($"{row.Path}.skp");
        if (File.Exists(file) && data.AsSpan().SequenceEqual(File.ReadAllBytes(file)))
            return false;
        File.WriteAllBytes(file, data.AsSpan());
        return true;
    }

    private sealed record Row(string Path, string Source, string Name);
}
