/*
 * Takes write access to a path away in the constructor and gives it back in Dispose. Windows uses
 * the read-only attribute; elsewhere the file mode is used, and for a privileged process also
 * chattr's immutable flag.
 */
using System.Diagnostics;

namespace Glyphora.Tests;

/// <summary>
/// A file or folder that nobody may write, its owner included, until disposed. The mode alone does not hold back
/// root, whom the immutable flag does.
/// </summary>
internal sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;

    public ReadOnlyPath(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
            return;
        }
        const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode enterable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        // A folder keeps its execute bits, without which its entries could not be reached: 555 for
        // a folder, 444 for a file.
        File.SetUnixFileMode(path, Directory.Exists(path) ? readable | enterable : readable);
        if (Environment.IsPrivilegedProcess)
            Run("chattr", "+i", path);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
        else
        {
            // The flag goes first, because an immutable path refuses a change of mode even from
            // root.
            if (Environment.IsPrivilegedProcess)
                Run("chattr", "-i", path);
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        // A failed chattr must stop the test, which would otherwise go on with a path that root
        // can still write.
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed.");
    }
}
