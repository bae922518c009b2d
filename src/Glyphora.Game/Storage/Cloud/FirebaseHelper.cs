/*
 * Text and JSON downloads build on the byte download and share its size cap, while a download to a
 * file passes no cap.
 */
using System.Text;

namespace Vantrel.Storage;

/// <summary>Fetches one object of the cloud's file storage. Every failure reaches the caller.</summary>
public static class FirebaseHelper
{
    private const int MaxBytesInMemory = 10 * 1024 * 1024;

    /// <summary>
    /// On Windows a\b.json is requested as a/b.json; the in-memory methods pass their path on
    /// unchanged.
    /// </summary>
    public static Task DownloadFile(string remoteFile, string localFile) =>
        Platform.Files.DownloadToFile(remoteFile.Replace(Path.DirectorySeparatorChar, '/'), localFile);

    public static Task<byte[]> DownloadFileAsByteArray(string path) => Platform.Files.Download(path, MaxBytesInMemory);

    public static async Task<string> DownloadFileAsString(string path) =>
        Encoding.UTF8.GetString(await DownloadFileAsByteArray(path));

    public static async Task<T?> DownloadJson<T>(string path) => Json.Deserialize<T>(await DownloadFileAsString(path));
}
