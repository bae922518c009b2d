using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Gameplay;

/// <summary>Describes one of a language's level sets in the database.</summary>
/// <param name="Weight">Its share of the new players.</param>
/// <param name="GoldConfig">The gold profile that it brings; negative for the language's default.</param>
public sealed record LevelsetMeta(
    string? LevelsetName,
    float Weight,
    int LevelCount,
    int GoldConfig = LevelsetMeta.LanguageDefault
)
{
    /// <summary>What a set that names no gold profile brings, the built-in one among them.</summary>
    public const int LanguageDefault = -1;

    /// <summary>
    /// The name becomes a database key and a folder's name, so it must be a plain one on every system.
    /// </summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        DatabaseKey.IsValid(name) && name.AsSpan().IndexOfAny(@"\:*?""<>|") < 0;
}
