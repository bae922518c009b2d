using System.Text;

namespace Vantrel.Utils;

/// <summary>
/// Writes a downloaded file whole or not at all. The caches take a file that exists for good, so one cut short by a
/// crash or a full disk must never carry the real name. Safe on any thread, also for two writers of one file.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder if need be, and replaces a file that is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
