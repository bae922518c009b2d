using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Extensions.Logging;

namespace Glyphora.Services;

/// <summary>
/// A file under logs/ with one JSON object a line. A full file takes the place of the one before it, so there are
/// never more than two. Safe to call from any thread: the caller only stamps the line, and its writer serialises and
/// appends it later, in order. A disk that refuses never troubles the game.
/// </summary>
internal sealed class JsonLinesLog(StandInOptions options, string name, LogWriter writer)
{
    private const int MaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(LogJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    private readonly string path = Path.Combine(options.DataFolder, "logs", $"{name}.jsonl");
    private bool hasWarned;

    public void Write(string eventName, object? data = null) =>
        writer.Add(this, new LogEntry(options.Time.GetUtcNow(), eventName, data));

    /// <summary>Only ever called by the writer, one line at a time.</summary>
    public void Append(LogEntry entry)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(entry, Format);
        var line = new byte[json.Length + 1];
        json.CopyTo(line);
        line[^1] = (byte)'\n';
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length + line.Length > MaxBytes)
                File.Move(path, Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
            File.AppendAllBytes(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!hasWarned)
                options.Log.LogWarning("Could not write {Path}: {Reason}", path, error.Message);
            hasWarned = true;
        }
    }
}
