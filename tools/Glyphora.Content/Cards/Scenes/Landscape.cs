using System.Globalization;
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>
/// A hero out of doors. The card's scene lists layers from back to front, each <c>layer</c> or <c>layer:what</c>;
/// content/card-scenes.tsv names the lists that many cards share.
/// </summary>
internal sealed partial class Landscape(Easel easel, Card card)
{
    /// <summary>Where an animal's feet go: just above the name plate.</summary>
    private const float Footing = 143;

    private static readonly Lazy<Dictionary<string, string[]>> Shared = new(() => Table.Lists("card-scenes.tsv"));

    private static readonly Dictionary<string, Action<Landscape, string>> Layers = new()
    {
        ["landmark"] = (scene, _) => scene.Landmark(),
        ["standing"] = (scene, _) => scene.Standing(),
        ["floating"] = (scene, _) => scene.Hero(scene.horizon + 14, 66, 64),
        ["flying"] = (scene, _) => scene.Flying(),
        ["perched"] = (scene, sink) => scene.Perched(sink),
        ["aurora"] = (scene, _) => scene.Aurora(),
        ["rainbow"] = (scene, _) => scene.Rainbow(),
        ["aloft"] = (scene, what) => scene.Aloft(what),
        ["motes"] = (scene, colour) => scene.Motes(Palettes.Get(colour)),
        ["range"] = (scene, what) => scene.Range(what),
        ["hills"] = (scene, colour) => scene.Hills(Palettes.Get(colour)[0]),
        ["ground"] = (scene, colour) => scene.Ground(Palettes.Get(colour)[0], scene.horizon),
        ["bank"] = (scene, colour) => scene.Ground(Palettes.Get(colour)[0], Footing - 5),
        ["paving"] = (scene, colour) => scene.Paving(Palettes.Get(colour)[0]),
        ["far"] = (scene, what) => scene.Line(what, scene.horizon + 1, 1, 0.62f),
        ["town"] = (scene, what) => scene.Town(what),
        ["trees"] = (scene, what) => scene.Trees(what),
        ["street"] = (scene, what) => scene.Street(what),
        ["hedge"] = (scene, what) => scene.Line(what, scene.horizon + 1.2f, 0.3f, 0),
        ["near"] = (scene, what) => scene.Near(what),
        ["plants"] = (scene, what) => scene.Plants(what),
        ["prop"] = (scene, what) => scene.Prop(what),
        ["set"] = (scene, what) => scene.Place(what, 50, scene.horizon, 1, 0),
        ["backdrop"] = (scene, what) => scene.Place(what, 50, scene.horizon, 1, 0.45f),
        ["water"] = (scene, colour) => scene.Water(Palettes.Get(colour)[0]),
        ["backcloth"] = (scene, _) => scene.Backcloth(),
        ["crowd"] = (scene, what) => scene.Crowd(what),
        ["depths"] = (scene, _) => scene.Depths(),
        ["shoal"] = (scene, _) => scene.Shoal(),
    };

    private static readonly string[] HeroPlaces = ["landmark", "standing", "floating", "flying", "perched"];

    private readonly Daylight light = new(easel.Palette);

    // Animals stand in front of the horizon, landmarks on it.
    private readonly float horizon = card.Kind is CardKind.Cities or CardKind.Wonders ? 130 : 116;

    private Dice Dice => easel.Dice;

    public static void Paint(Easel easel, Card card)
    {
        var scene = new Landscape(easel, card);
        List<string> layers = [.. Expand(card.Scene.Split(' '))];
        // A shared list may already stand the hero somewhere; a second place would draw it twice.
        if (layers.Count(layer => HeroPlaces.Contains(layer.Split(':')[0])) > 1)
            throw new ContentException($"The scene \"{card.Scene}\" places the hero more than once.");
        // Only these two layers cover the whole card; any other starts under the open sky.
        if (layers[0] is not ("depths" or "backcloth"))
            scene.Sky();
        foreach (var parts in layers.Select(layer => layer.Split(':')))
            Layers.Named(parts[0], "layer")(scene, parts[^1]);
    }

    /// <summary>The scene's layers, with the lists of card-scenes.tsv spelled out.</summary>
    public static IEnumerable<string> Expand(string[] words) =>
        words.SelectMany(word => Shared.Value.TryGetValue(word, out var layers) ? Expand(layers) : [word]);

    private Figure Draw(string name) => Sketchbook.Draw(name, Dice, light.LampsLit);

    private void Place(string name, float x, float y, float scale, float distance)
    {
        using var filter = light.Filter(distance);
        Draw(name).Stand(easel, x, y, scale, filter);
    }

    private void Landmark() => Hero(horizon + 0.6f, 92, 98);

    private void Standing()
    {
        easel.Fill(Shapes.Oval(50, Footing - 1.5f, 58, 8), light.Deep.Faded(0.25f));
        Hero(Footing, 72, 78);
    }

    private void Flying()
    {
        using var spotlight = light.Spotlight();
        easel.Glow(50, 90, 56, light.Sun.Faded(0.5f));
        Draw(card.Hero).Centre(easel, 50, 90, 78, 72, spotlight);
    }

    /// <summary><c>perched:4</c> sets a bird 4 units lower, for one whose tail hangs below its feet.</summary>
    private void Perched(string sink)
    {
        Place("bough", 50, 122, 1, 0);
        Hero(123 + (float.TryParse(sink, CultureInfo.InvariantCulture, out var lower) ? lower : 0), 64, 66);
    }

    private void Hero(float y, float width, float height)
    {
        using var spotlight = light.Spotlight();
        var hero = Draw(card.Hero);
        hero.Stand(easel, 50, y, hero.IsFixed ? 1 : hero.ScaleToFit(width, height), spotlight, raised: true);
    }
}
