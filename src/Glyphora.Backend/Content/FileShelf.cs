/*
 * Checks a requested name, takes the first folder holding such a file, and returns its bytes
 * within the caller's limit.
 */
namespace Glyphora.Backend;

/// <summary>The file storage: the files below some folders, read-only. The first folder that has a file wins.</summary>
internal sealed class FileShelf(params string[] folders)
{
    public const int MaxNameLength = 200;

    public byte[] Read(string name, int maxBytes)
    {
        if (name.Length > MaxNameLength || !name.Split('/').All(IsPlainName))
            throw new CloudException(CloudError.Invalid, "That is not the name of a stored file.");
        var file =
            folders.Select(folder => new FileInfo(Path.Combine(folder, name))).FirstOrDefault(file => file.Exists)
            ?? throw new CloudException(CloudError.NotFound, $"There is no stored file {name}.");
        // Checked before reading, so an oversized file is not loaded into memory.
        if (file.Length > maxBytes)
            throw new CloudException(CloudError.TooLarge, $"{name} is larger than {maxBytes} bytes.");
        return File.ReadAllBytes(file.FullName);
    }

    /// <summary>
    /// The pattern also rejects an empty segment: a/b.json passes, while ../b, a//b and /b fail.
    /// </summary>
    private static bool IsPlainName(string segment) =>
        segment is [not '.', ..] && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
