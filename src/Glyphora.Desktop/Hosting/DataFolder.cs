using Glyphora.Backend;

namespace Glyphora.Desktop;

/// <summary>The folder with a player's or a server's data, held by one process at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile) => (Path, this.lockFile) = (path, lockFile);

    public static string DefaultPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Glyphora"
        );

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Creates the folder if need be, and locks it.</summary>
    /// <exception cref="StartupException">It cannot be written, or another process has it.</exception>
    public static DataFolder Open(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            var lockPath = System.IO.Path.Combine(path, ".lock");
            return new(path, LockFile.Hold(lockPath));
        }
        catch (IOException error) when (LockFile.IsHeldByAnother(error))
        {
            throw new StartupException($"The data folder {path} is in use by another Glyphora.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {error.Message}", error);
        }
    }

    public void Dispose() => lockFile.Dispose();
}
