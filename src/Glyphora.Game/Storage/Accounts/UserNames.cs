namespace Vantrel.Storage;

/// <summary>The rules for the name that other players see.</summary>
public static class UserNames
{
    public const int MaxLength = 25;

    public static string Default => SKe.UserName.DefaultValue;

    /// <summary>
    /// Drops what lies outside the Basic Multilingual Plane, such as emoji, which the font cannot show, and puts the rest
    /// into the plain form in which other players see it.
    /// </summary>
    public static string Clean(string? name) =>
        DisplayNames.Normalize(string.Concat((name ?? "").Where(c => !char.IsSurrogate(c))));

    public static string CleanOrDefault(string? name) => Clean(name) is { Length: > 0 } clean ? clean : Default;

    public static string Shorten(string name) => name[..Math.Min(name.Length, MaxLength)];
}
