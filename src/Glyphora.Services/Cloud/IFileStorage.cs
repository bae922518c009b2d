namespace Glyphora.Services;

/// <summary>Read-only files kept by the backend, such as card pictures. Callable from any thread.</summary>
public interface IFileStorage
{
    /// <summary>The bytes of an object such as "card-thumb/1001.jpg".</summary>
    /// <exception cref="CloudException">It is missing, larger than the limit or out of reach.</exception>
    Task<byte[]> Download(string name, int maxBytes);

    /// <summary>Replaces a local file by an object. A failed download leaves the file as it was.</summary>
    async Task DownloadToFile(string name, string localFile) =>
        File.WriteAllBytes(localFile, await Download(name, int.MaxValue));
}
