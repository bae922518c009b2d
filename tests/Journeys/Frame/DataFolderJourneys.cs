using Glyphora.Playtest;

namespace Glyphora.Journeys.Frame;

/// <summary>A data folder that fails the player: a save that cannot be written, a damaged one, a log that cannot.</summary>
public sealed class DataFolderJourneys
{
    private const string Level = "EN_level_number";

    [Fact]
    public void A_save_that_cannot_be_written_is_told_at_once_with_its_place()
    {
        using var folder = new TempFolder();
        Play.Game(Player(folder), game => game.Play(1));
        var file = folder["preferences.db"];
        using var readOnly = new ReadOnlyPath(file);

        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.Until($"\"Your progress cannot be saved: {file} cannot be written.\"");
                game.Play(1);
            }
        );
        Play.Game(new() { DataFolder = folder.Path }, game => Assert.Equal(2, game.Preferences.GetInt(Level)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_save_is_told_and_costs_at_most_the_last_minutes_of_play(bool isEmptied)
    {
        using var folder = new TempFolder();
        var file = folder["preferences.db"];
        var (reached, gold) = Play.Game(
            Player(folder),
            game =>
            {
                game.Play(2);
                game.Wait(Engine.Preferences.CopyInterval.TotalSeconds);
                game.Play(2);
                return (game.Preferences.GetInt(Level), game.Preferences.GetInt("gold"));
            }
        );
        File.WriteAllBytes(file, isEmptied ? [] : Enumerable.Repeat((byte)0x55, 8192).ToArray());

        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.Until(
                    "\"Your saved progress was damaged and has been restored as far as possible. The damaged file is "
                        + $"kept as {file}.damaged-1.\""
                );
                // The copy was renewed at the first save after the pause, in the third level.
                Assert.InRange(game.Preferences.GetInt(Level), 3, reached);
                Assert.InRange(game.Preferences.GetInt("gold"), 1, gold);
                game.Play(1);
            }
        );
        Assert.True(File.Exists($"{file}.damaged-1"));
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_told_once_and_the_game_plays_on()
    {
        using var folder = new TempFolder();
        var logs = Directory.CreateDirectory(folder["logs"]).FullName;
        using var readOnly = new ReadOnlyPath(logs);

        Play.Game(
            Player(folder),
            game =>
            {
                game.Until($"\"The game's log cannot be written in {logs}. You can play on.\"");
                game.Play(2);
                Assert.Equal(3, game.Preferences.GetInt(Level));
            }
        );
        Assert.Empty(Directory.GetFiles(logs));
    }

    private static PlaytestOptions Player(TempFolder folder) => Players.Returning() with { DataFolder = folder.Path };
}
