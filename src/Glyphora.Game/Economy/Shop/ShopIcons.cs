/*
 * Composes the shop's icons from drawing layers and registers each under a path. Recipes maps a
 * picture's name to actions that paint in array order, so the first lies at the back. Provide
 * turns each recipe into a picture for Assets, and the PathOf methods build the matching paths for
 * the views. ShopView calls Provide before it creates its rows, which look their pictures up at
 * once.
 */
using SkiaSharp;

namespace Vantrel.Economy;

/// <summary>
/// The pictures of the shop's items and offers, put together from the game's coin and illustrations. The more an
/// offer holds, the richer its picture.
/// </summary>
public static class ShopIcons
{
    private const string Folder = "UI/ShopIcons/";
    /// <summary>
    /// The recipes' coordinates are in this square's units with y growing downwards, so (100, 100)
    /// is its centre.
    /// </summary>
    private const float Side = 200;

    /// <summary>
    /// Keys must match what PathOf yields, and case counts: "NoAds" is the item's icon while
    /// "noads" is the product's. ToDictionary throws on a duplicate key, so a clash between these
    /// entries and the packs fails when the class is first used.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas>[]> Recipes = new Dictionary<string, Action<SKCanvas>[]>
    {
        ["Gold"] = [Coin(100, 100, 190)],
        ["NoAds"] = [Art("prohibited", 100, 100, 190)],
        ["HintPowerUp"] = [Art("bulb", 100, 100, 200)],
        ["TargetedHintPowerUp"] = [Art("target", 100, 100, 200)],
        ["SingleLetterPowerUp"] = [Art("rocket", 100, 100, 200)],
        ["EventTicket"] = [Art("star", 100, 100, 200)],
        ["EventPack"] = [Art("party-popper", 100, 100, 200)],

        ["gold1"] = [Coin(126, 88, 92), Coin(82, 118, 108)],
        ["gold2"] = [Stack(122, 150, 6), Coin(68, 134, 92)],
        ["gold3"] = [Stack(104, 136, 7), Stack(150, 164, 5), Stack(50, 160, 4), Coin(96, 156, 76)],
        ["gold4"] = [Art("money-bag", 98, 90, 172), Stack(154, 176, 3), Coin(42, 160, 68)],
        ["gold5"] = [Heap(), Chest(Color.Hex(0xa8642f)), Coin(34, 168, 56), Coin(168, 172, 48)],
        ["gold6"] =
        [
            Art("crown", 100, 44, 92),
            Heap(),
            Chest(Palette.Purple),
            Stack(40, 180, 3),
            Art("gem", 166, 168, 62),
        ],

        ["starterpack"] = [Art("gift", 100, 94, 180), Coin(164, 164, 62)],
        ["noads"] = [Art("television", 100, 94, 122), Art("prohibited", 100, 100, 196)],
        ["bundle1"] = Bundle("basket"),
        ["bundle2"] = Bundle("backpack"),
        ["bundle3"] = Bundle("luggage"),
        ["bundle4"] = [Art("sparkles", 168, 34, 60), .. Bundle("crown")],
    }
        .Concat(Packs("pu1", "bulb"))
        .Concat(Packs("pu2", "target"))
        .ToDictionary();

    public static string PathOf(ShopItemType type) => Folder + type;

    /// <summary>
    /// Drops the prefix so that hintpack_20pu1 finds the "20pu1" recipe made by Packs; ids without
    /// it, such as gold1, stay whole.
    /// </summary>
    public static string PathOf(ProductId product) => Folder + product.ToString().Replace("hintpack_", "");

    /// <summary>Makes every picture answer to its path.</summary>
    public static void Provide()
    {
        foreach (var (name, layers) in Recipes)
            Assets.Provide(
                Folder + name,
                Picture.Draw(Side, Side, canvas => Array.ForEach(layers, draw => draw(canvas)))
            );
    }

    /// <summary>
    /// The holder is painted first so that the bulb, target and coin overlap its lower edge.
    /// </summary>
    private static Action<SKCanvas>[] Bundle(string holder) =>
        [Art(holder, 100, 84, 166), Art("bulb", 34, 158, 76), Art("target", 164, 160, 70), Coin(98, 166, 64)];

    /// <summary>
    /// The kind ends each key, so "pu1" yields "20pu1" to "200pu1". One, two, then three copies of
    /// the art mark the growing packs; the largest sets three behind a chest.
    /// </summary>
    private static Dictionary<string, Action<SKCanvas>[]> Packs(string kind, string art) =>
        new()
        {
            [$"20{kind}"] = [Art(art, 100, 100, 150)],
            [$"50{kind}"] = [Art(art, 134, 84, 120, 16), Art(art, 76, 112, 140, -10)],
            [$"100{kind}"] = [Art(art, 56, 84, 108, -24), Art(art, 144, 84, 108, 24), Art(art, 100, 124, 136)],
            [$"200{kind}"] =
            [
                Art(art, 52, 72, 96, -26),
                Art(art, 148, 72, 96, 26),
                Art(art, 100, 58, 112),
                Chest(Palette.Blue),
                Art("sparkles", 172, 168, 54),
            ],
        };

    /// <summary>
    /// The picture is looked up when the layer is painted, not when the recipe is made; if none is
    /// found, the layer is left out.
    /// </summary>
    private static Action<SKCanvas> Art(string name, float x, float y, float size, float degrees = 0) =>
        canvas =>
        {
            // The turn is about the art's own centre, so x and y hold at any angle, and the saved
            // state keeps it from tilting the layers painted afterwards.
            canvas.Save();
            canvas.RotateDegrees(degrees, x, y);
            Assets.Picture($"UI/Art/{name}")?.Paint(canvas, Around(x, y, size, size));
            canvas.Restore();
        };

    private static Action<SKCanvas> Coin(float x, float y, float size) =>
        canvas => Emblems.Coin.Paint(canvas, Around(x, y, size, size));

    /// <summary>Coins lying on each other, from the lowest one up.</summary>
    private static Action<SKCanvas> Stack(float x, float y, int coins) =>
        canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < coins; i++)
            {
                // Each coin lies 15 higher than the last and shifts by -2.5, 0 or 2.5 in turn.
                // Stack(154, 176, 3) puts them at (151.5, 176), (154, 161) and (156.5, 146).
                var (left, top) = (x + (i % 3 - 1) * 2.5f, y - i * 15);
                paint.Color = Color.Hex(0xcf8a12);
                canvas.DrawRoundRect(Around(left, top, 74, 38), 37, 14, paint);
                paint.Color = Palette.Gold;
                canvas.DrawOval(Around(left, top - 5, 74, 30), paint);
                paint.Color = Color.Hex(0xffe491);
                canvas.DrawOval(Around(left, top - 6, 48, 16), paint);
            }
        };

    /// <summary>The coins that show over the rim of a chest.</summary>
    private static Action<SKCanvas> Heap() =>
        canvas =>
        {
            // Lower coins come later and so lie in front. A recipe must place Chest after the
            // heap, because the chest covers the coins' lower parts.
            foreach (var (x, y) in new[] { (80, 78), (120, 76), (48, 98), (152, 98), (84, 104), (120, 102) })
                Coin(x, y, 52)(canvas);
        };

    private static Action<SKCanvas> Chest(Color wood) =>
        canvas =>
        {
            // One paint serves all the parts, with Part changing its colour each time. Order
            // matters: dark outline, wood, bands, rim, and last the lock with its keyhole.
            using var paint = new SKPaint { IsAntialias = true };
            Part(wood.Darker(0.25f), Around(100, 148, 160, 80), 16);
            Part(wood, Around(100, 142, 160, 68), 12);
            Part(Color.Hex(0xf2a71c), Around(48, 148, 18, 80), 3);
            Part(Color.Hex(0xf2a71c), Around(152, 148, 18, 80), 3);
            Part(wood.Darker(0.4f), Around(100, 116, 174, 24), 10);
            Part(Palette.Gold, Around(100, 132, 38, 44), 12);
            Part(Palette.Ink, Around(100, 133, 10, 20), 5);

            void Part(Color color, SKRect area, float radius)
            {
                paint.Color = color;
                canvas.DrawRoundRect(area, radius, radius, paint);
            }
        };

    /// <summary>
    /// Turns a centre into the corner that SKRect needs: Around(100, 148, 160, 80) spans 20 to 180
    /// across and 108 to 188 down.
    /// </summary>
    private static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);
}
