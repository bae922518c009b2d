using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>The named lists of colours in content/card-palettes.tsv.</summary>
internal static class Palettes
{
    private static readonly Lazy<Dictionary<string, string[]>> Lists = new(() => Table.Lists("card-palettes.tsv"));

    public static bool Has(string name) => name.StartsWith('#') || Lists.Value.ContainsKey(name);

    /// <summary>The colours of a palette, or the one colour of a word such as #ffc83d.</summary>
    public static SKColor[] Get(string name) =>
        name.StartsWith('#') ? [Parse(name)] : [.. Lists.Value.Named(name, "palette").Select(Parse)];

    private static SKColor Parse(string hex) =>
        SKColor.TryParse(hex, out var colour) ? colour : throw new ContentException($"\"{hex}\" is not a colour.");
}
