namespace Glyphora.Backend.Tests;

/// <summary>A backend that starts on a disk with no room left.</summary>
public sealed class FullDiskTests
{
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
