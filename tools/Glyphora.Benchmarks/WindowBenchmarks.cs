using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Glyphora.Desktop;
using Glyphora.Playtest;

namespace Glyphora.Benchmarks;

/// <summary>Launches the real program for a player who is past the tutorials, and watches it from outside.</summary>
internal static class WindowBenchmarks
{
    private const int Launches = 7;
    private const string FirstFrame = "The first frame is shown.";

    // Logged once the frame that holds the menu is on the screen, as the first frame is.
    private const string Menu = "The first screen is shown.";

    // The runtime goes on compiling hot code for some seconds after the start.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The budgets are 0.6 s and 1.5 s, and the menu within three times the first frame of a bare window. The game and
    /// the bare window take turns, each first in every other round, so that both meet the same load.
    /// </summary>
    public static void Start(string program)
    {
        using var player = new Player();
        var bareFolder = Directory.CreateTempSubdirectory("glyphora-bare-").FullName;
        Directory.CreateDirectory(Path.Combine(bareFolder, "logs"));
        var (bare, first, menu) = (new List<double>(), new List<double>(), new List<double>());
        try
        {
            for (var i = 0; i < Launches; i++)
            {
                for (var turn = 0; turn < 2; turn++)
                {
                    if ((turn + i) % 2 == 0)
                    {
                        using var window = new Launch(
                            Environment.ProcessPath!,
                            [BareWindow.Command, "--data", bareFolder],
                            bareFolder
                        );
                        bare.Add(window.TimeOf(BareWindow.FirstFrame));
                        continue;
                    }
                    using var game = new Launch(program, ["--data", player.Folder], player.Folder);
                    first.Add(game.TimeOf(FirstFrame));
                    menu.Add(game.TimeOf(Menu));
                }
                Console.WriteLine(
                    $"bare window's first frame after {bare[^1]:0} ms; the game's first frame after {first[^1]:0} ms, "
                        + $"menu after {menu[^1]:0} ms ({menu[^1] / bare[^1]:0.00} times the bare window)"
                );
            }
        }
        finally
        {
            Directory.Delete(bareFolder, recursive: true);
        }
        Console.WriteLine(
            $"median: bare window {Median(bare):0} ms, first frame {Median(first):0} ms "
                + $"({Median(first) / Median(bare):0.00} times), menu {Median(menu):0} ms "
                + $"({Median(menu) / Median(bare):0.00} times)"
        );
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// The budget is 3 % of a core. The window must open at 540x960. A board at level 7 invites the player to the lucky
    /// wheel with a glow that turns and a shake every 3 s, so it is measured as it is and with invitations off.
    /// </summary>
    public static void Still(string program)
    {
        using var player = new Player();
        foreach (var invitations in new[] { true, false })
        {
            if (!invitations)
                Process
                    .Start(program, ["db", "set", "config/global/GameplayHarass", "0", "--data", player.Folder])
                    .WaitForExit();
            using var game = new Launch(program, ["--data", player.Folder], player.Folder);
            game.TimeOf(Menu);
            var (x, y) = ((int)player.PlayButton.X, (int)player.PlayButton.Y);
            Process.Start(
                "xdotool",
                $"sleep 3 search --onlyvisible --name ^Glyphora$ mousemove --window %1 {x} {y} click 1"
            );
            game.TimeOf("To screen game");

            Thread.Sleep(Settling);
            var before = game.Process.TotalProcessorTime;
            Thread.Sleep(Watching);
            game.Process.Refresh();
            var share = (game.Process.TotalProcessorTime - before) / Watching;
            var board = invitations ? "a board with its invitation" : "a still board";
            Console.WriteLine($"{board}: {100 * share:0.0} % of a core, {game.Process.WorkingSet64 >> 20} MB");
        }
    }

    private sealed class Player : IDisposable
    {
        public Player()
        {
            using var game = new GameDriver(new() { DataFolder = Folder, Now = DateTime.Now.AddMinutes(-10) });
            game.Play(6);
            game.ReachBoard();
            game.Tap("backButton");
            game.Wait(3);
            PlayButton = game.Stage.Viewport.ToPixels(game.Until("playButton").WorldRect.Center);

            // With no date of installation the lucky wheel does not offer itself over the menu.
            game.Preferences.SetString("application_first_run", "0");
        }

        public string Folder { get; } = Directory.CreateTempSubdirectory("glyphora-").FullName;

        public Vector2 PlayButton { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private sealed class Launch : IDisposable
    {
        private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

        private readonly string log;
        private readonly DateTime began;

        public Launch(string program, string[] arguments, string dataFolder)
        {
            File.Delete(log = Path.Combine(dataFolder, "logs", "glyphora.log"));
            began = DateTime.Now;
            Process = Process.Start(program, arguments);
        }

        public Process Process { get; }

        /// <summary>Waits for a line of the game's log, and gives the milliseconds from the launch to its stamp.</summary>
        public double TimeOf(string message)
        {
            for (var tries = 0; tries < 100 && !Process.WaitForExit(300); tries++)
                if (Logged().FirstOrDefault(line => line.EndsWith(message, StringComparison.Ordinal)) is { } line)
                    return (
                        DateTime.ParseExact(line[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture)
                        - began
                    ).TotalMilliseconds;
            throw new StartupException($"The game never logged \"{message}\"");
        }

        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }

        private string[] Logged()
        {
            if (!File.Exists(log))
                return [];
            using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Split('\n');
        }
    }
}
