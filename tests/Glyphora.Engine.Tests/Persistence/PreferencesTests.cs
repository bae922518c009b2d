/*
 * Checks `Preferences`, a key-value store in an SQLite file with a `.copy` beside it. Most tests
 * write in one session, close it, tamper with the file, the disk or the clock, and open it again
 * to see what survived. Sessions must be closed before the file's bytes are changed, as recent
 * writes may still sit in SQLite's separate log. `Open` gives a test's sessions the same message
 * list and fake clock. The kill test restarts this program as a writer, which `WriteUntilKilled`
 * takes over before any test runs.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Glyphora.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Carries the file's path to the child process; its presence is what turns that process into
    /// the writer.
    /// </summary>
    private const string WriterVariable = "GLYPHORA_TEST_PREFERENCES_WRITER";

    private readonly TempFolder folder = new();
    private readonly Messages log = [];
    /// <summary>
    /// This clock moves only when a test advances it, so intervals between copies pass without
    /// waiting.
    /// </summary>
    private readonly FakeTimeProvider time = new();

    private string FilePath => folder["preferences.db"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_come_back_with_their_types()
    {
        // Nothing calls `Save` here, so closing the session has to write the values.
        using (var first = Open())
        {
            first.SetInt("gold", -7);
            first.SetFloat("whole", 2f);
            first.SetFloat("tenth", 0.1f);
            first.SetFloat("broken", float.NaN);
            first.SetString("digits", "007");
            // A quote in the key and a null character in the value would be broken or cut short if
            // they were pasted into SQL text or treated as a terminated string.
            first.SetString("na'me", "Əли\0ş");
        }

        using var second = Open();
        Assert.Equal(-7, second.GetInt("gold"));
        Assert.Equal((2f, 0.1f), (second.GetFloat("whole"), second.GetFloat("tenth")));
        Assert.Equal(("007", "Əли\0ş"), (second.GetString("digits"), second.GetString("na'me")));
        // Reading a key as another type gives the fallback: the text "007" is not parsed into 7,
        // nor is the float 2 taken for an integer.
        Assert.Equal(
            (5, 5, "none"),
            (second.GetInt("digits", 5), second.GetInt("whole", 5), second.GetString("gold", "none"))
        );
        Assert.Empty(log);
    }

    [Fact]
    public void Deleted_keys_stay_deleted()
    {
        using (var first = Open())
        {
            first.SetInt("old", 1);
            first.Save();
            first.DeleteAll();
            first.SetInt("kept", 2);
            first.SetInt("dropped", 3);
            first.Save();
            // This key is already in the file, so closing must remove its row, not merely skip
            // writing it.
            first.DeleteKey("dropped");
        }

        using var second = Open();
        Assert.Equal(["kept"], ((string[])["old", "kept", "dropped"]).Where(second.HasKey));
    }

    // The first page is the file's header, the second holds the rows; a file cut to nothing is damaged too.
    [Theory]
    [InlineData(0, false)]
    [InlineData(4096, false)]
    [InlineData(0, true)]
    public void A_damaged_file_is_set_aside_reported_and_replaced_by_its_copy(int damagedFrom, bool isEmptied)
    {
        using (var first = Open())
            first.SetInt("gold", 1);
        using (var later = Open())
            later.SetInt("level", 11);
        var bytes = File.ReadAllBytes(FilePath);
        // Overwrites from the offset to the end: 0 ruins the whole file, 4096 leaves the header
        // page intact.
        bytes.AsSpan(damagedFrom).Fill(0x55);
        File.WriteAllBytes(FilePath, isEmptied ? [] : bytes);
        // Takes the first free name, so the damaged file must become number 2 and the earlier one
        // is not overwritten.
        File.WriteAllText(FilePath + ".damaged-1", "an earlier one");

        using (var second = Open())
        {
            // The copy was made at the first save, and the level came too soon after it, so it is lost with the file.
            Assert.Equal((1, 0), (second.GetInt("gold"), second.GetInt("level")));
            Assert.Equal((FilePath + ".damaged-2", 1), (second.Damage?.KeptAs, second.Damage?.Restored));
            second.SetInt("gold", 2);
        }

        using var third = Open();
        Assert.Equal(2, third.GetInt("gold"));
        Assert.Null(third.Damage);
        // What is set aside is the damaged file byte for byte, not something already repaired.
        Assert.Equal(isEmptied ? [] : bytes, File.ReadAllBytes(FilePath + ".damaged-2"));
        Assert.Contains("damaged-2", Assert.Single(log));
    }

    [Fact]
    public void Rows_that_a_damaged_file_still_holds_come_back_over_its_copy()
    {
        using (var first = Open())
            first.SetInt("gold", 1);
        // Newer than the copy, which holds only the first gold.
        using (var later = Open())
        {
            // The values alone come to about 80,000 bytes, so the table spans many pages and one
            // lost page costs only a few rows. The middle row has a text of its own that can be
            // found in the raw bytes.
            for (var i = 0; i < 2000; i++)
                later.SetString($"key{i:D4}", i == 1000 ? "the middle row" : new string('x', 40));
            later.SetInt("gold", 5);
        }
        // Damage the page of the table that holds the middle row, so that a scan from either end stops there.
        var bytes = File.ReadAllBytes(FilePath);
        var middle = bytes.AsSpan().IndexOf("the middle row"u8);
        // `IndexOf` gives -1 when the text is missing; the division below would then turn that
        // into 0 and damage the header instead.
        Assert.True(middle > 0);
        // Dividing and multiplying rounds down to the start of the page: offset 50,000 becomes 12
        // * 4096 = 49,152.
        bytes.AsSpan(middle / 4096 * 4096, 4096).Fill(0x55);
        File.WriteAllBytes(FilePath, bytes);

        using var second = Open();
        Assert.NotNull(second.Damage);
        // Rows on both sides of the gap must be there, and gold is the file's 5, not the copy's 1.
        Assert.Equal(
            (true, false, true, 5),
            (second.HasKey("key0000"), second.HasKey("key1000"), second.HasKey("key1999"), second.GetInt("gold"))
        );
        // Only the rows of the damaged page are lost.
        Assert.InRange(second.Damage.Restored, 1900, 2000);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_at_once_and_at_the_first_failed_save()
    {
        using (var first = Open())
            first.SetInt("level", 10);
        using var readOnly = new ReadOnlyPath(FilePath);

        using var second = Open();
        Assert.Equal(10, second.GetInt("level"));
        Assert.NotNull(second.SaveProblem);
        List<string> failures = [];
        second.SaveFailed += failures.Add;
        second.SaveResumed += () => failures.Add("resumed");
        // A retry with nothing to write still finds the file unwritable.
        second.Save();
        Assert.NotNull(second.SaveProblem);
        second.SetInt("level", 11);
        second.Save();
        second.SetInt("level", 12);
        second.Save();

        // Several failed saves raise the event once. The problem found on opening came before a
        // handler was attached, so it shows only in the log, which therefore holds two messages.
        Assert.Equal([second.SaveProblem], failures);
        Assert.False(second.IsDiskFull);
        Assert.Equal(2, log.Count(message => message.Contains("could not be saved")));
    }

    // As root the disk is filled for real; SQLite then fails to grow its log, or to make its shared memory on opening.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_disk_keeps_every_change_in_memory_and_saves_them_all_once_there_is_room(bool isFullAtStart)
    {
        using var disk = new SmallDisk();
        var file = disk["preferences.db"];
        using (var first = Preferences.Open(file, log, time))
        {
            first.SetInt("level", 795);
            first.SetString("spare", "x");
        }
        if (isFullAtStart)
            disk.Fill();

        using var second = Preferences.Open(file, log, time);
        List<string> events = [];
        second.SaveFailed += reason => events.Add("failed: " + reason);
        second.SaveResumed += () => events.Add("resumed");
        Assert.Equal(isFullAtStart, second.SaveProblem is not null);
        // Fills the disk in the case that opened with room, and takes whatever opening may have
        // left free in the other.
        disk.Fill();
        for (var level = 796; level <= 835; level++)
        {
            second.SetInt("level", level);
            // Each padding differs and is about 2000 bytes long, so every save needs new space and
            // cannot pass as unchanged.
            second.SetString("padding", new string('p', 2000) + level);
            second.Save();
        }
        // A deletion has to wait in memory like the new values do, or the row would come back at
        // the next opening.
        second.DeleteKey("spare");
        second.Save();
        Assert.Equal((835, true, true), (second.GetInt("level"), second.IsDiskFull, second.HasUnsaved));
        Assert.Contains("full", Assert.Single(events));

        disk.Free();
        // A save with nothing new to write still writes what is waiting.
        second.Save();
        Assert.Equal((null, false, false), (second.SaveProblem, second.IsDiskFull, second.HasUnsaved));
        Assert.Equal("resumed", events[^1]);

        // The second session is still open, so these values come from what `Save` wrote and not
        // from a write on closing.
        using var reread = Preferences.Open(file, log, time);
        Assert.Equal((835, false), (reread.GetInt("level"), reread.HasKey("spare")));
    }

    [Fact]
    public void A_file_that_lost_its_rows_never_replaces_its_copy_and_comes_back_from_it()
    {
        // Keys whose absence tells `Preferences` that a readable file has lost its rows.
        string[] vital = ["installation", "level"];
        using (var first = Preferences.Open(FilePath, log, time, vital))
        {
            first.SetString("installation", "abc");
            first.SetInt("level", 788);
            first.SetInt("gold", 900);
        }
        using (var second = Preferences.Open(FilePath, log, time, vital))
        {
            // The rows vanish behind the back of the open session. Without pooling, disposing this
            // connection really closes it, so it holds no handle on the file afterwards.
            using (var emptied = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
            {
                emptied.Open();
                using var command = emptied.CreateCommand();
                command.CommandText = "DELETE FROM preferences";
                command.ExecuteNonQuery();
            }
            // Makes a copy due at the next save, which would replace the good copy with the
            // emptied file if the vital keys were not checked.
            time.Advance(Preferences.CopyInterval);
            second.SetInt("gold", 500);
        }
        Assert.Contains("not renewed", Assert.Single(log));

        using (var third = Preferences.Open(FilePath, log, time, vital))
        {
            // Gold is the copy's 900, not the 500 written after the rows were lost: with vital
            // keys missing, the copy wins over the file.
            Assert.Equal(
                (788, 900, "abc"),
                (third.GetInt("level"), third.GetInt("gold"), third.GetString("installation"))
            );
            Assert.Equal(FilePath + ".damaged-1", third.Damage?.KeptAs);
            Assert.Contains("installation, level", third.Damage?.Reason);
        }
        using var copy = Preferences.Open(FilePath + ".copy", log);
        Assert.Equal(788, copy.GetInt("level"));
    }

    /// <summary>
    /// After half an interval the copy keeps the old value; after exactly one it is already due.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1, 2)]
    public void The_copy_is_renewed_only_every_few_minutes_of_play(double intervals, int copied)
    {
        using (var first = Open())
            first.SetInt("gold", 1);
        using (var later = Open())
        {
            time.Advance(Preferences.CopyInterval * intervals);
            later.SetInt("gold", 2);
        }

        // The copy is a complete preferences file, so it can be opened directly.
        using var copy = Preferences.Open(FilePath + ".copy", log);
        Assert.Equal(copied, copy.GetInt("gold"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_not_taken_for_damaged()
    {
        // A directory at the file's path makes opening fail without any damaged content; it must
        // raise an error and not lead to a replacement.
        Directory.CreateDirectory(FilePath);
        Assert.Throws<IOException>(Open);
        Assert.Empty(log);
    }

    [Fact]
    public void A_save_among_many_keys_writes_only_what_changed()
    {
        using (var first = Open())
            for (var i = 0; i < 30_000; i++)
                first.SetInt($"key{i}", i);

        using var second = Open();
        second.SetInt("key15000", -1);
        second.Save();

        // Must be measured while the session is open, since SQLite normally removes this log when
        // the last connection closes. Eight pages are 32,768 bytes, far less than 30,000 rows
        // need; the lower bound shows that the save did go through the log.
        Assert.InRange(new FileInfo(FilePath + "-wal").Length, 1, 8 * 4096);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(700)]
    public void A_killed_process_loses_no_save_and_leaves_none_half_done(int savesBeforeKill)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // If the running executable is the `dotnet` host, it needs the assembly's path to start
        // this program again.
        start.ArgumentList.Add(typeof(PreferencesTests).Assembly.Location);
        start.Environment[WriterVariable] = FilePath;
        using var writer = Process.Start(start)!;
        // The writer prints one line after each finished save, so each line read confirms one.
        for (var i = 0; i < savesBeforeKill; i++)
            writer.StandardOutput.ReadLine();
        writer.Kill();
        // Lines still in the pipe also stand for finished saves. With 700 read and 3 left over,
        // 703 are confirmed.
        var confirmed = savesBeforeKill + writer.StandardOutput.ReadToEnd().Count('\n');
        writer.WaitForExit();

        using var survivor = Open();
        // One more is allowed, as the kill can fall between a save and its line.
        Assert.InRange(survivor.GetInt("level"), confirmed, confirmed + 1);
        // Both keys are set to the same number before each save, so a difference would mean that
        // half a save was kept.
        Assert.Equal(survivor.GetInt("level"), survivor.GetInt("gold"));
        Assert.Empty(log);
    }

    /// <summary>Turns a second copy of this test program into the process that is killed.</summary>
    [ModuleInitializer]
    internal static void WriteUntilKilled()
    {
        // The initializer also runs when the tests start normally, and must then do nothing.
        if (Environment.GetEnvironmentVariable(WriterVariable) is not { } path)
            return;
        var preferences = Preferences.Open(path, new Messages());
        // The loop has no end, so the initializer does not return and the child never gets as far
        // as running tests.
        for (var i = 1; ; i++)
        {
            preferences.SetInt("level", i);
            preferences.SetInt("gold", i);
            preferences.Save();
            Console.WriteLine();
        }
    }

    private Preferences Open() => Preferences.Open(FilePath, log, time);

    /// <summary>
    /// Collects the formatted log messages as a list, so tests can count and search them directly.
    /// </summary>
    private sealed class Messages : List<string>, ILogger
    {
        public IDisposable? BeginScope<T>(T state)
            where T : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format) =>
            Add(format(state, error));
    }
}
