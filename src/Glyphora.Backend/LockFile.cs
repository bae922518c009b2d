namespace Glyphora.Backend;

/// <summary>
/// A file that one process at a time holds open, to keep the others off what it guards. The system lets go of it when
/// its process dies, so a crash never leaves it held.
/// </summary>
public static class LockFile
{
    /// <exception cref="IOException">It cannot be made, or another holds it, which <see cref="IsHeldByAnother"/> tells.</exception>
    public static FileStream Hold(string path) => new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    // "Would block" on Linux and macOS; a sharing violation on Windows.
    public static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
