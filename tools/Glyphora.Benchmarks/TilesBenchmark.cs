/*
 * Measures frames for a crowd of tiles that slide, grow and turn without end over a photograph.
 * Run gives Build to the game driver as its scene, starts measuring, and prints the statistics
 * after a warm-up and again after a longer wait. Build adds the picture to the shared scene root
 * before the tiles, so that they lie over it.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel.Look;

namespace Glyphora.Benchmarks;

/// <summary>Busier than any board gets. The budget is 4 ms a frame (median) at 540x960.</summary>
internal static class TilesBenchmark
{
    private const int Tiles = 80;
    private const int Columns = 8;
    private const float Pitch = 145;

    public static void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(options with { Scene = Build });
        game.StartMeasuring();
        game.Wait(10);
        Console.WriteLine($"warming up: {game.Stats()}");
        game.Wait(30);
        Console.WriteLine($"{Tiles} tiles: {game.Stats()}");
    }

    private static void Build()
    {
        // A folder listing has no promised order, so Min picks the same picture on each run.
        var photograph = Directory.GetFiles(Path.Combine(Assets.Folder, "CardImages", "Image")).Min()!;
        Scene.Root.Add(new Image(Picture.Decode(File.ReadAllBytes(photograph))) { Fit = ImageFit.Cover }.Stretched());
        for (var i = 0; i < Tiles; i++)
        {
            // Tile 11 gets row 1 and column 3, so At receives (-72.5, -507.5).
            var (row, column) = Math.DivRem(i, Columns);
            var tile = new Box(Palette.Paper, 26) { Lip = 8 }
                .Sized(130)
                .At((column - 3.5f) * Pitch, (row - 4.5f) * Pitch)
                .Add(Kit.Heading($"{(char)('A' + i % 26)}", 88).Stretched());
            Scene.Root.Add(tile);
            // Durations from 0.5 to 1.29 s keep the tiles out of step.
            var seconds = 0.5f + i * 0.01f;
            Tween[] tweens =
            [
                tile.SlideTo(tile.Node.Position * 0.9f, seconds),
                tile.ScaleTo(1.2f, seconds),
                tile.RotateTo(20, seconds),
            ];
            foreach (var tween in tweens)
                tween.SetLoops(Tween.Forever, LoopType.Yoyo);
        }
    }
}
