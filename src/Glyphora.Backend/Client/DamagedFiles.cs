namespace Glyphora.Backend;

/// <summary>What cannot be read is never overwritten: somebody may still want to rescue it.</summary>
internal static class DamagedFiles
{
    /// <summary>Moves a file or folder to a free name, which is returned.</summary>
    public static string SetAside(string path)
    {
        var kept = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !Path.Exists(name));
        Directory.Move(path, kept);
        return kept;
    }
}
