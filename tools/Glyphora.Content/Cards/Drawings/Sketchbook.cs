using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Our own drawings, kept as text in content/card-drawings/ (its README gives the notation).</summary>
internal static class Sketchbook
{
    private static readonly SKRect Page = new(-1000, -1000, 1000, 1000);
    private static readonly Lazy<ILookup<string, string>> Drawings = new(ReadAll);

    /// <summary>One of the drawings of that name or, where we have none, the illustration of that name.</summary>
    public static Figure Draw(string name, Dice dice, bool lampsLit = false)
    {
        if (!Drawings.Value.Contains(name))
            return Icons.Illustration(name);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Page);
        // Drawings are measured upwards from the ground.
        canvas.Scale(1, -1);
        var pen = new Pen(new Brush(canvas, dice), lampsLit);
        foreach (var statement in Statements(dice.Pick([.. Drawings.Value[name]])))
            pen.Follow(new Statement(statement));
        var (area, isFixed) = (pen.Bounds, pen.IsFixed);
        return new Figure(recorder.EndRecording(), new(area.Left, -area.Bottom, area.Right, -area.Top), isFixed);
    }

    public static string[] Statements(string drawing) =>
        drawing.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The text of a drawing that others are built on.</summary>
    public static string Source(string name) =>
        Drawings.Value[name].FirstOrDefault() ?? throw new ContentException($"There is no drawing \"{name}\".");

    private static ILookup<string, string> ReadAll() =>
        Directory
            .GetFiles(Workspace.Content("card-drawings"), "*.txt")
            .Order(StringComparer.Ordinal)
            .SelectMany(file => File.ReadAllText(file).Replace("\n ", ",").Split('\n'))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line =>
                line.Split(':', 2) is [var name, var text]
                    ? (name, text)
                    : throw new ContentException($"A drawing must start with its name and a colon: \"{line}\".")
            )
            .ToLookup(drawing => drawing.name, drawing => drawing.text);
}
