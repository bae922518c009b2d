namespace Glyphora.Desktop;

/// <summary>Finds resources/: beside a published program, or further up when it runs from a checkout.</summary>
public static class ResourceFolder
{
    /// <exception cref="StartupException">There is none.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var resources = Path.Combine(folder.FullName, "resources");
            if (Directory.Exists(Path.Combine(resources, "Fonts")))
                return resources;
        }
        throw new StartupException($"The game's resources folder is missing from {AppContext.BaseDirectory}");
    }
}
