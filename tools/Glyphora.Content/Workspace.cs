using System.Text;

namespace Glyphora.Content;

/// <summary>Where the tool reads and writes, found from the checkout it was built in.</summary>
internal static class Workspace
{
    private static readonly string Root = FindRoot();

    public static string Resources => Path.Combine(Root, "resources");

    /// <summary>A file that people edit.</summary>
    public static string Content(string path) => Path.Combine(Root, "content", path);

    /// <summary>A file of one of the open-data packages pinned in package.json.</summary>
    public static string Package(string path)
    {
        var packages = Path.Combine(Root, "tools", "Glyphora.Content", "node_modules");
        return Directory.Exists(packages)
            ? Path.Combine(packages, path)
            : throw new ContentException("The open data is missing: run `npm ci` in tools/Glyphora.Content.");
    }

    /// <summary>Writes a file of resources/. An unchanged one is left alone, so that builds do not copy it again.</summary>
    public static void Publish(string path, ReadOnlySpan<byte> bytes)
    {
        var file = new FileInfo(Path.Combine(Resources, path));
        if (file.Exists && bytes.SequenceEqual(File.ReadAllBytes(file.FullName)))
            return;
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }

    public static void Publish(string path, string text) => Publish(path, Encoding.UTF8.GetBytes(text));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Glyphora.slnx")))
            folder = folder.Parent ?? throw new ContentException("The content tool runs only inside the checkout.");
        return folder.FullName;
    }
}
