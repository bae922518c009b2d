/*
 * Finds the checkout by climbing from the test binaries' folder to the first one that holds
 * Glyphora.slnx, and builds the other paths on it.
 */
namespace Glyphora.Tests;

/// <summary>The folders of the checkout that the tests were built from.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Resources => Path.Combine(Root, "resources");

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the topmost folder, which ends the climb with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Glyphora.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the checkout.");
        return folder.FullName;
    }
}
