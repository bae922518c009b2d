using System.Diagnostics;

namespace Glyphora.Tests;

/// <summary>
/// An empty folder on a disk of its own, a few hundred kilobytes in memory, that a test can fill to the last byte and
/// free again. Mounting it takes root, as in CI; anybody else sees the test skipped with the reason.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    public SmallDisk(int kilobytes = 2048)
    {
        Path = Directory.CreateTempSubdirectory("glyphora-disk-").FullName;
        filler = System.IO.Path.Combine(Path, "filler");
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            Directory.Delete(Path);
            Assert.Skip("A full disk is made by mounting a small one, which takes root on Linux.");
        }
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path) is { } refused)
        {
            Directory.Delete(Path);
            Assert.Skip($"A small disk cannot be mounted here: {refused}");
        }
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every free byte but the ones to leave, so that the next write that needs more room fails.</summary>
    public void Fill(long leave = 0)
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (new DriveInfo(Path).AvailableFreeSpace > leave + block.Length || leave == 0)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
