/*
 * Kills a playtest in mid-play and checks that its data folder holds at least what its output had
 * reported. The child process works through a script that prints three preferences after each
 * level, and the test reads along until the wanted level is shown. After the kill, a second game
 * opens the same folder inside the test. Stored values may be ahead of the shown ones, but not
 * behind.
 */
using System.Diagnostics;

namespace Glyphora.Journeys;

/// <summary>The playtest as a process of its own, killed without warning while it plays.</summary>
public sealed class KillTests
{
    /// <summary>
    /// The cards come last, so their line marks a complete report.
    /// </summary>
    private const string Report = "play 1\npref EN_level_number\npref gold\npref claimed_cards\n";

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public async Task A_game_killed_between_levels_keeps_what_it_showed(int levels)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Glyphora.Playtest"))
        {
            ArgumentList = { "--data", folder.Path, "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var cancel = TestContext.Current.CancellationToken;
        Dictionary<string, string> shown = [];
        using (var game = Process.Start(start)!)
        {
            await game.StandardInput.WriteAsync(string.Concat(Enumerable.Repeat(Report, 30)));
            game.StandardInput.Close();
            // It dies in a later level: it plays on at full speed while the kill is on its way.
            for (var key = ""; key != "claimed_cards" || shown["EN_level_number"] != $"{levels + 1}"; )
            {
                var line = await game.StandardOutput.ReadLineAsync(cancel) ?? throw new IOException("It stopped.");
                key = line.Split('=')[0];
                shown[key] = line[(key.Length + 1)..];
            }
            game.Kill();
            await game.WaitForExitAsync(cancel);
        }

        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                var stored = game.Preferences;
                Assert.True(stored.GetInt("EN_level_number") > levels, $"level {stored.GetInt("EN_level_number")}");
                Assert.True(stored.GetInt("gold") >= int.Parse(shown["gold"]), $"{stored.GetInt("gold")} gold");
                // The stored cards are the superset here: cards claimed after the last report may
                // be among them.
                Assert.Subset(Cards(stored.GetString("claimed_cards")), Cards(shown["claimed_cards"]));
                game.Play(1);
            }
        );
    }

    /// <summary>
    /// An empty list gives no card rather than one with an empty name.
    /// </summary>
    private static HashSet<string> Cards(string list) => [.. list.Split('|', StringSplitOptions.RemoveEmptyEntries)];
}
