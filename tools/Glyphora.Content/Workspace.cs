namespace Glyphora.Content;

/// <summary>Where the tool reads and writes, found from the checkout it was built in.</summary>
internal static class Workspace
{
    private static readonly string Root = FindRoot();

    /// <summary>A file that people edit.</summary>
    public static string Content(string path) => Path.Combine(Root, "content", path);

    /// <summary>The rows of a table in content/, without its heading and comments.</summary>
    public static IEnumerable<string[]> Rows(string table, int columns) =>
        File.ReadLines(Content(table))
            .Skip(1)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line =>
                line.Split('\t') is var cells && cells.Length == columns
                    ? cells
                    : throw new ContentException($"{table}: \"{line}\" does not have {columns} columns.")
            );

    /// <summary>A generated file; its folder is created on the way.</summary>
    public static string Resource(string path)
    {
        var file = Path.Combine(Root, "resources", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>A file of one of the open-data packages pinned in package.json.</summary>
    public static string Package(string path)
    {
        var packages = Path.Combine(Root, "tools", "Glyphora.Content", "node_modules");
        return Directory.Exists(packages)
            ? Path.Combine(packages, path)
            : throw new ContentException("The open data is missing: run `npm ci` in tools/Glyphora.Content.");
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Glyphora.slnx")))
            folder = folder.Parent ?? throw new ContentException("The content tool runs only inside the checkout.");
        return folder.FullName;
    }
}
