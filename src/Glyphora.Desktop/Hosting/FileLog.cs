using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Glyphora.Desktop;

/// <summary>
/// Writes logs/glyphora.log. The log before it is kept, so that a crash can be read after a restart. A log that
/// cannot be written is no reason not to play: the game is told once, through <see cref="Problem"/>, and goes on.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    private const long MaxBytes = 4 << 20;

    private readonly string path;
    private readonly TimeProvider time;
    private readonly Lock gate = new();
    private FileStream? file;

    public FileLog(DataFolder data, TimeProvider time)
    {
        Folder = data["logs"];
        path = Path.Combine(Folder, "glyphora.log");
        this.time = time;
        try
        {
            Directory.CreateDirectory(Folder);
            StartNewFile();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Problem = error.Message;
            Console.Error.WriteLine(
                $"The log cannot be written in {Folder}, so the game goes on without it: {Problem}"
            );
        }
    }

    public string Folder { get; }

    /// <summary>Why nothing is written, or null while the log is kept.</summary>
    public string? Problem { get; }

    /// <summary>Raised for each entry, on the thread that logged it.</summary>
    public event Action<LogLevel, string, Exception?>? Written;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public IDisposable? BeginScope<T>(T state)
        where T : notnull => null;

    public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;
        var message = format(state, error);
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        Append($"{stamp} {level, -11} {message}\n{(error is null ? "" : $"{error}\n")}");
        Written?.Invoke(level, message, error);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Append(string entry)
    {
        lock (gate)
        {
            try
            {
                if (file?.Position > MaxBytes)
                    StartNewFile();
                file?.Write(System.Text.Encoding.UTF8.GetBytes(entry));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    private void StartNewFile()
    {
        Dispose();
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
        file = new(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
