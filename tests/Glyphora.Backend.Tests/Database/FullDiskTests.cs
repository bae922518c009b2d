using Microsoft.Extensions.Time.Testing;

namespace Glyphora.Backend.Tests;

/// <summary>A backend on a disk with no room left.</summary>
public sealed class FullDiskTests
{
    private static readonly TimeSpan WriteBackPeriod = TimeSpan.FromSeconds(10);

    // A first start, a file closed as usual, and one whose last writes are still in its log, as a killed game leaves it.
    [Theory]
    [InlineData("no file yet")]
    [InlineData("closed")]
    [InlineData("killed")]
    public void A_full_disk_plays_on_from_memory_and_leaves_the_file_as_it_was(string before)
    {
        using var disk = new SmallDisk(4096);
        using var side = new TempFolder();
        var log = new LogLines();
        var options = new BackendOptions(disk["data"], Resources.WriteTo(side["resources"])) { Log = log };
        var file = Path.Combine(options.BackendFolder, "backend.db");
        var stored = before == "no file yet" ? null : """{"a":1}""";
        if (stored is not null)
            using (var backend = CloudBackend.OpenStopped(options))
            {
                backend.Operator.Set("top/a", "1");
                if (before == "killed")
                    Keep(file, side.Path, back: false);
            }
        if (before == "killed")
        {
            Keep(file, side.Path, back: true);
            Assert.True(new FileInfo($"{file}-wal").Length > 0);
        }
        var files = Snapshot(options.BackendFolder);
        disk.Fill();

        using (var backend = CloudBackend.OpenStopped(options))
        {
            Assert.Equal(stored, backend.Operator.Get("top"));
            backend.Operator.Set("top/b", "2");
            Assert.Equal(stored is null ? """{"b":2}""" : """{"a":1,"b":2}""", backend.Operator.Get("top"));
        }
        Assert.Contains(
            log.Lines,
            line => line.StartsWith($"Error: The disk is full: the backend plays on from a copy of {file} in memory")
        );
        Assert.Equal(files, Snapshot(options.BackendFolder));

        disk.Free();
        using (var backend = CloudBackend.OpenStopped(options))
        {
            Assert.Equal(stored, backend.Operator.Get("top"));
            backend.Operator.Set("top/c", "3");
        }
        using (var backend = CloudBackend.OpenStopped(options))
            Assert.Equal(stored is null ? """{"c":3}""" : """{"a":1,"c":3}""", backend.Operator.Get("top"));
        Assert.Single(log.Lines, line => line.Contains("The disk is full"));
    }

    // A game that starts on a full disk, and one whose disk fills while it plays on the file, before a statement of
    // its own or before a commit: an offline account, its cloud copy and a finished match are stored meanwhile, and
    // are all there after a restart once room was made.
    [Theory]
    [InlineData("at the start")]
    [InlineData("before a sign-in")]
    [InlineData("before a commit")]
    public async Task What_is_stored_while_the_disk_is_full_is_written_back_once_there_is_room(string filled)
    {
        using var disk = new SmallDisk(4096);
        using var side = new TempFolder();
        var (time, log, main) = (new FakeTimeProvider(), new LogLines(), new MainThread());
        var options = new BackendOptions(disk["data"], Resources.WriteTo(side["resources"])) { Log = log, Time = time };
        using (var backend = CloudBackend.OpenStopped(options))
            backend.Operator.Set("top/a", "1");
        if (filled == "at the start")
            disk.Fill();

        string player;
        using (var backend = CloudBackend.Open(options))
        {
            using var cloud = new EmbeddedCloud(backend, side["installation"], main);
            if (filled == "before a sign-in")
                disk.Fill();
            player = (await cloud.Accounts.SignInAnonymously()).UserId;
            if (filled == "before a commit")
                disk.Fill();
            await cloud.Database.At("playerProgress", player, "gold").Write("1234");
            backend.Operator.Set("processedGame/match", $$"""{"Winner":"{{player}}"}""");
            Assert.Contains(log.Lines, line => line.Contains("The disk is full: the backend plays on from a copy"));

            // What the failed commit gave back is taken too.
            disk.Fill();
            time.Advance(WriteBackPeriod);
            disk.Free();
            Assert.DoesNotContain(log.Lines, line => line.Contains("The disk has room again"));
            time.Advance(WriteBackPeriod);
            Assert.Contains(
                log.Lines,
                line => line.StartsWith("Warning: The disk has room again", StringComparison.Ordinal)
            );
            // Back on the file, as one more write shows after a restart.
            backend.Operator.Set("top/b", "2");
        }
        Assert.DoesNotContain(log.Lines, line => line.Contains("lost"));

        using (var backend = CloudBackend.OpenStopped(options))
        {
            Assert.Equal(
                ("""{"a":1,"b":2}""", "\"1234\"", $$"""{"Winner":"{{player}}"}"""),
                (
                    backend.Operator.Get("top"),
                    backend.Operator.Get($"playerProgress/{player}/gold"),
                    backend.Operator.Get("processedGame/match")
                )
            );
            using var cloud = new EmbeddedCloud(backend, side["installation"], main);
            Assert.Equal(player, (await cloud.Accounts.SignInAnonymously()).UserId);
        }
        Assert.Equal(
            ["backend.db", "backend.db.lock"],
            Directory.GetFiles(options.BackendFolder).Select(Path.GetFileName).Order()
        );
    }

    // The disk has some room again, but not enough for the whole copy: the file stays as it was, and the copy waits
    // in memory for the next try.
    [Fact]
    public void A_write_back_that_runs_out_of_room_half_way_leaves_the_file_as_it_was()
    {
        using var disk = new SmallDisk(4096);
        using var side = new TempFolder();
        var (time, log) = (new FakeTimeProvider(), new LogLines());
        var options = new BackendOptions(disk["data"], Resources.WriteTo(side["resources"])) { Log = log, Time = time };
        using (var backend = CloudBackend.OpenStopped(options))
            backend.Operator.Set("top/a", "1");
        disk.Fill();

        using (var backend = CloudBackend.OpenStopped(options))
        {
            var text = new string('x', 2000);
            for (var i = 0; i < 300; i++)
                backend.Operator.Set($"top/many/{i}", $"\"{text}\"");
            disk.Free();
            disk.Fill(leave: 200 * 1024);
            var files = Snapshot(options.BackendFolder);
            time.Advance(WriteBackPeriod);
            Assert.Equal(files, Snapshot(options.BackendFolder));
            Assert.DoesNotContain(log.Lines, line => line.Contains("The disk has room again"));

            disk.Free();
            time.Advance(WriteBackPeriod);
            Assert.Contains(log.Lines, line => line.Contains("The disk has room again"));
        }
        using (var backend = CloudBackend.OpenStopped(options))
            Assert.Equal(new string('x', 2000), backend.Operator.Get("top/many/299")?.Trim('"'));
    }

    // Copies the file and its log files aside while the backend holds them, or puts them back over what it left.
    private static void Keep(string file, string side, bool back)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var aside = Path.Combine(side, $"backend.db{suffix}");
            if (back)
                File.Copy(aside, file + suffix, overwrite: true);
            else
                File.Copy(file + suffix, aside);
        }
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory
            .CreateDirectory(folder)
            .GetFiles()
            .Select(file => file.FullName)
            .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));
}
