using System.Text;

namespace Glyphora.Engine;

/// <summary>
/// The built-in resources, by their path under resources/. The extension may be left out; a missing resource is null.
/// </summary>
public static class Assets
{
    private static readonly string[] DataExtensions = ["", ".bytes", ".json", ".txt", ".wav"];
    private static readonly string[] PictureExtensions = [".skp", ".png", ".jpg"];
    private static readonly Dictionary<string, Picture?> Pictures = [];
    private static readonly Dictionary<string, SoundClip?> Sounds = [];

    public static string Folder => Stage.Current.Options.ResourceFolder;

    /// <summary>Safe on any thread.</summary>
    public static byte[]? Bytes(string path) =>
        Locate(path, DataExtensions) is { } file ? File.ReadAllBytes(file) : null;

    public static string? Text(string path) => Bytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>A vector drawing or a photograph, shared by all who ask for it.</summary>
    public static Picture? Picture(string path)
    {
        if (!Pictures.TryGetValue(path, out var picture))
            Pictures[path] = picture = Locate(path, PictureExtensions) is { } file ? Engine.Picture.Load(file) : null;
        return picture;
    }

    /// <summary>A sound, read once. A damaged one is reported and counts as missing.</summary>
    public static SoundClip? Sound(string path)
    {
        if (Sounds.TryGetValue(path, out var clip))
            return clip;
        try
        {
            clip = Bytes(path) is { } wav ? SoundClip.FromWav(wav) : null;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"{path}: {error.Message}");
        }
        return Sounds[path] = clip;
    }

    /// <summary>Makes a picture that is drawn in code answer to a resource path.</summary>
    public static void Provide(string path, Picture picture) => Pictures[path] = picture;

    /// <summary>Frees the pixels of pictures that nothing shows; they are made again when next needed.</summary>
    public static void ReleaseUnused() => Stage.Current.Pictures.ReleaseUnused();

    private static string? Locate(string path, string[] extensions) =>
        extensions.Select(extension => Path.Combine(Folder, path + extension)).FirstOrDefault(File.Exists);
}
