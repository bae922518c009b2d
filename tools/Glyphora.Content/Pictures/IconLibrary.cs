/*
 * Finds an icon by its set and name and gives it as SVG text or as a loaded picture. Svg picks the
 * set's reader from Sources and turns a null from it into a ContentException; Load parses the text
 * that Svg returns. A set is stored either as one file per icon or as one JSON collection, from
 * which FromCollection builds the SVG.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Svg.Skia;

namespace Glyphora.Content.Pictures;

/// <summary>The open icon sets. One-colour icons come in white, so that they can be tinted.</summary>
internal static class IconLibrary
{
    /// <summary>
    /// Parsed collections by set name, so that a set's JSON is not read again for each icon.
    /// </summary>
    private static readonly ConcurrentDictionary<string, JsonElement> Collections = [];

    private static readonly Dictionary<string, Func<string, string?>> Sources = new()
    {
        ["fill"] = name => FromFile($"@phosphor-icons/core/assets/fill/{name}-fill.svg"),
        ["bold"] = name => FromFile($"@phosphor-icons/core/assets/bold/{name}-bold.svg"),
        ["flag"] = name => FromFile($"flag-icons/flags/4x3/{name}.svg"),
        ["noto"] = name => FromCollection("noto", name),
        ["game-icons"] = name => FromCollection("game-icons", name),
    };

    public static string Svg(string source, string name)
    {
        var svg =
            Sources.Named(source, "icon set")(name)
            ?? throw new ContentException($"{source} has no picture named \"{name}\".");
        // An icon without the keyword currentColor keeps its own colours.
        return svg.Replace("currentColor", "#fff");
    }

    /// <summary>
    /// The caller owns the picture and disposes of it.
    /// </summary>
    public static SKSvg Load(string source, string name)
    {
        var svg = new SKSvg();
        return svg.FromSvg(Svg(source, name)) is null
            ? throw new ContentException($"The {source} picture \"{name}\" cannot be read.")
            : svg;
    }

    private static string? FromFile(string path) =>
        Workspace.Package(path) is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>
    /// An alias holds no drawing but names a parent, which is looked up in the same way, so an
    /// alias of an alias resolves too. A name that is neither icon nor alias gives null.
    /// </summary>
    private static string? FromCollection(string set, string name)
    {
        var collection = Collections.GetOrAdd(
            set,
            _ => JsonElement.Parse(File.ReadAllBytes(Workspace.Package($"@iconify-json/{set}/icons.json")))
        );
        if (!collection.GetProperty("icons").TryGetProperty(name, out var icon))
            return collection.GetProperty("aliases").TryGetProperty(name, out var alias)
                ? FromCollection(set, alias.GetProperty("parent").GetString()!)
                : null;

        // Each side falls back by itself: an icon that states only its width takes the
        // collection's height.
        JsonElement Size(string side) => icon.TryGetProperty(side, out var own) ? own : collection.GetProperty(side);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"
                 viewBox="0 0 {Size("width")} {Size("height")}">{icon.GetProperty("body").GetString()}</svg>
            """;
    }
}
