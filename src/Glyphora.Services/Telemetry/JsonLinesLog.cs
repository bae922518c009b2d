using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Glyphora.Services;

/// <summary>
/// A file under logs/ with one JSON object a line. A full file takes the place of the one before it, so there are
/// never more than two. Safe to call from any thread, and a disk that refuses never troubles the game.
/// </summary>
internal sealed class JsonLinesLog(StandInOptions options, string name)
{
    private const int MaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string path = Path.Combine(options.DataFolder, "logs", $"{name}.jsonl");
    private readonly Lock gate = new();
    private bool hasWarned;

    public void Write(string eventName, object? data = null)
    {
        var entry = new
        {
            Time = options.Time.GetUtcNow(),
            Event = eventName,
            Data = data,
        };
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry, Format) + "\n");
        lock (gate)
        {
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
}
