/*
 * Starts the game on data folders that cannot be written, are damaged or are full, and checks that
 * the player is told, can play on and finds the progress again. The tests run several games in
 * turn on one folder: the first makes a save, the test then breaks something, and the later games
 * show what was told and what was kept. ReadOnlyPath, SmallDisk and Damage cause the trouble.
 * Progress is followed through the stored level number, which goes up by one for each level
 * played, and through HasUnsaved, which tells whether something still waits to be written.
 */
using Glyphora.Playtest;
using Microsoft.Data.Sqlite;
using Vantrel;
using Vantrel.Init;

namespace Glyphora.Journeys.Frame;

/// <summary>
/// A data folder that fails the player: a save that cannot be written, a damaged or emptied one, a full disk, a log that
/// cannot be written.
/// </summary>
public sealed class DataFolderJourneys
{
    private const string Level = "EN_level_number";
    /// <summary>
    /// The inner quotes are part of the selector: they ask for a shown text, where a bare word such
    /// as "closeButton" asks for a node by its name.
    /// </summary>
    private const string Saved = "\"There is room on the disk again: all your progress is saved.\"";

    // A file made writable again during play is saved, without a word of room on the disk.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_cannot_be_written_is_told_at_once_with_its_place(bool madeWritable)
    {
        using var folder = new TempFolder();
        // Makes a sound save at level 2 first, so that the next game has something to load from
        // the file it cannot write.
        Play.Game(Player(folder), game => game.Play(1));
        var file = folder["preferences.db"];
        using var readOnly = new ReadOnlyPath(file);

        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.Until($"\"Your progress cannot be saved: {file} cannot be written.\"");
                game.Play(1);
                Assert.True(game.Preferences.HasUnsaved);
                if (!madeWritable)
                    return;
                // The using statement disposes this a second time when the test ends, so
                // ReadOnlyPath has to put up with that.
                readOnly.Dispose();
                game.Until(() => !game.Preferences.HasUnsaved);
                // The message must not come: Until has to run out of its 20 seconds and throw. The
                // file was at fault here, not the disk.
                Assert.Throws<PlaytestException>(() =>
                    game.Until("\"There is room on the disk again: all your progress is saved.\"", seconds: 20)
                );
            }
        );
        // Level 3 was reached in both cases, but it was stored only where the file became
        // writable; otherwise the save still says 2.
        Play.Game(
            new() { DataFolder = folder.Path },
            game => Assert.Equal(madeWritable ? 3 : 2, game.Preferences.GetInt(Level))
        );
    }

    // A file cut to nothing, one overwritten with garbage, and a sound one whose table was emptied.
    [Theory]
    [InlineData("emptied file")]
    [InlineData("garbage")]
    [InlineData("emptied table")]
    public void A_damaged_save_is_told_and_costs_at_most_the_last_minutes_of_play(string damage)
    {
        using var folder = new TempFolder();
        var file = folder["preferences.db"];
        var copied = Play.Game(
            Player(folder),
            game =>
            {
                game.Play(2);
                // Passes the interval between two copies in game time, so that the next save also
                // renews the copy.
                game.Wait(Engine.Preferences.CopyInterval.TotalSeconds);
                // The copy is renewed at the first save after the pause, early in the third level.
                var copied = (game.Preferences.GetInt(Level), game.Preferences.GetInt("gold"));
                // These two levels, from 3 to 5, are newer than the copy and are the play that the
                // damage will cost.
                game.Play(2);
                Assert.Equal(5, game.Preferences.GetInt(Level));
                return copied;
            }
        );
        Assert.Equal(3, copied.Item1);
        // The game has ended by now, so nothing writes over the damage before the next start.
        Damage(file, damage);

        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.Until(
                    "\"Your saved progress was damaged and has been restored as far as possible. The damaged file is "
                        + $"kept as {file}.damaged-1.\""
                );
                // The values are those of the copy, level 3 and its gold, and not the level 5 that
                // was last saved.
                Assert.Equal(copied, (game.Preferences.GetInt(Level), game.Preferences.GetInt("gold")));
                game.Play(1);
            }
        );
        Assert.True(File.Exists($"{file}.damaged-1"));
        // Level 3 was restored and one more was played. Finding 4 shows that the restored save is
        // written and read like any other.
        Play.Game(new() { DataFolder = folder.Path }, game => Assert.Equal(4, game.Preferences.GetInt(Level)));
    }

    // The disk fills during a level, has room again, and fills again.
    [Fact]
    public void A_full_disk_is_told_at_once_and_what_was_played_meanwhile_is_saved_once_there_is_room()
    {
        using var disk = new SmallDisk(16 * 1024);
        var full = FullDisk(disk);

        var played = Play.Game(
            Players.Returning() with
            {
                DataFolder = disk.Path,
            },
            game =>
            {
                game.Play(1);
                disk.Fill();
                // A found word is a change to save, so the full disk is noticed in the middle of a
                // level and not just at its end.
                FindOneWord(game);
                game.Until(full);
                game.Play(2);
                // Level 2 plus two more gives 4, held in memory while the disk is full.
                Assert.Equal((4, true), (game.Preferences.GetInt(Level), game.Preferences.HasUnsaved));
                disk.Free();
                game.Until(Saved);
                Assert.False(game.Preferences.HasUnsaved);

                disk.Fill();
                FindOneWord(game);
                // The same message has to come again, so telling it once must not silence it for
                // the rest of the game.
                game.Until(full);
                game.Play(1);
                // Once the result has counted its gold, nothing changes: the game tries again by itself.
                game.Wait(10);
                Assert.True(game.Preferences.HasUnsaved);
                disk.Free();
                game.Until(Saved);
                Assert.False(game.Preferences.HasUnsaved);
                return (game.Preferences.GetInt(Level), game.Preferences.GetInt("gold"));
            }
        );
        Assert.Equal(5, played.Item1);
        Play.Game(
            new() { DataFolder = disk.Path },
            game => Assert.Equal(played, (game.Preferences.GetInt(Level), game.Preferences.GetInt("gold")))
        );
    }

    // With the backend inside the game, whose own file is on the same disk: a returning player, and a first start,
    // before either file is there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_on_a_full_disk_is_told_plays_on_and_is_saved_once_there_is_room(bool firstStart)
    {
        using var disk = new SmallDisk(16 * 1024);
        var player = Players.Returning() with { DataFolder = disk.Path };
        if (!firstStart)
            Play.Game(player, game => game.Play(1));
        // Confirms the two starting points: the backend's file is there after an earlier game and
        // missing before a first start.
        Assert.Equal(!firstStart, File.Exists(disk["backend/backend.db"]));
        disk.Fill();

        // The prepared player is used just for the first game on this disk; a later one gets the
        // folder alone and goes by what is stored there.
        var played = Play.Game(
            firstStart ? player : new() { DataFolder = disk.Path },
            game =>
            {
                game.Until(FullDisk(disk));
                // On a first start no level is stored, so it counts as 1.
                var level = game.Preferences.GetInt(Level, 1);
                game.Play(1);
                Assert.Equal((level + 1, true), (game.Preferences.GetInt(Level), game.Preferences.HasUnsaved));
                disk.Free();
                game.Until(Saved);
                game.Play(1);
                // Once the result has counted its gold, nothing changes.
                game.Wait(10);
                return (
                    game.Preferences.GetInt(Level),
                    game.Preferences.GetInt("gold"),
                    Platform.Accounts.CurrentUser?.UserId
                );
            }
        );
        // Two levels are played here, one on the full disk and one after it was freed: 1 + 2 = 3
        // on a first start, 2 + 2 = 4 after the earlier game.
        Assert.Equal(firstStart ? 3 : 4, played.Item1);
        Assert.NotNull(played.Item3);
        // The backend kept the account that the game played under, even one made while the disk was full.
        Play.Game(
            new() { DataFolder = disk.Path },
            game =>
            {
                game.Until(GameBootstrap.IsGameLoaded);
                Assert.Equal(
                    played,
                    (
                        game.Preferences.GetInt(Level),
                        game.Preferences.GetInt("gold"),
                        Platform.Accounts.CurrentUser?.UserId
                    )
                );
            }
        );
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_told_once_and_the_game_plays_on()
    {
        using var folder = new TempFolder();
        // The folder is made before the game starts, because it must exist to be made read-only.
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

    private static string FullDisk(SmallDisk disk) =>
        $"\"The disk is full, so your progress cannot be written to {disk["preferences.db"]}. Play on: the game keeps it "
        + "all and saves it as soon as there is room.\"";

    private static PlaytestOptions Player(TempFolder folder) => Players.Returning() with { DataFolder = folder.Path };

    private static void FindOneWord(GameDriver game)
    {
        game.ReachBoard();
        var puzzle = GameBootstrap.Puzzle;
        var word = puzzle.AllWords.First(word => !puzzle.IsSolved(word));
        // Characters of the word that are not among the puzzle's letters are left out, since they
        // cannot be entered.
        game.Word(string.Concat(word.Where(puzzle.Letters.Contains)));
    }

    /// <summary>
    /// Expects that no game has the file open. "garbage" writes 8192 equal bytes and "emptied file"
    /// leaves none, while "emptied table" keeps a valid database and deletes its rows, so that
    /// opening the file succeeds and the loss shows only in its content.
    /// </summary>
    private static void Damage(string file, string damage)
    {
        if (damage != "emptied table")
        {
            File.WriteAllBytes(file, damage == "garbage" ? Enumerable.Repeat((byte)0x55, 8192).ToArray() : []);
            return;
        }
        // Without pooling, closing the connection lets go of the file; a pooled one could keep it
        // open into the next game.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM preferences";
        command.ExecuteNonQuery();
    }
}
