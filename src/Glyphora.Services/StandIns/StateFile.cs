/*
 * Keeps one value as a JSON file in the data folder, read and replaced as a whole. File errors are
 * logged instead of thrown, so callers carry on without the stored value.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Glyphora.Services;

/// <summary>What a stand-in remembers between runs. Losing it only means that the player is asked again.</summary>
internal sealed class StateFile<T>(StandInOptions options, string name)
{
    private readonly string path = Path.Combine(options.DataFolder, name);

    public T? Read()
    {
        try
        {
            // A missing file gives the default, which for a bool? is null, the same as never
            // answered.
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) : default;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            options.Log.LogWarning("Ignoring {Path}, which cannot be read: {Reason}", path, error.Message);
            return default;
        }
    }

    public void Write(T value)
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            // Writing to a temporary file first means that a write which fails halfway leaves the
            // previous state intact.
            File.WriteAllBytes(path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(value));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            options.Log.LogWarning("Could not write {Path}: {Reason}", path, error.Message);
        }
    }
}
