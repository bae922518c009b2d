using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Glyphora.Services;

/// <summary>What may name a child in the database, and how children are ordered.</summary>
public static class DatabaseKey
{
    public const int MaxLength = 256;

    /// <summary>Whole numbers first, by value; then all other keys, by character code.</summary>
    public static IComparer<string> Order { get; } =
        Comparer<string>.Create(
            (a, b) =>
                (AsIndex(a), AsIndex(b)) switch
                {
                    ({ } first, { } second) => first.CompareTo(second),
                    (not null, null) => -1,
                    (null, not null) => 1,
                    _ => string.CompareOrdinal(a, b),
                }
        );

    /// <summary>Whether the text is exactly one path segment.</summary>
    public static bool IsValid([NotNullWhen(true)] string? key) =>
        key is { Length: > 0 and <= MaxLength } && key.All(IsAllowed);

    public static bool IsAllowed(char c) => c is not ('/' or '.' or '#' or '$' or '[' or ']') && !char.IsControl(c);

    /// <summary>The number that a key spells in plain decimal, without sign or leading zeros.</summary>
    public static int? AsIndex(string key) => AsIndex(key.AsSpan());

    /// <inheritdoc cref="AsIndex(string)"/>
    public static int? AsIndex(ReadOnlySpan<char> key) =>
        key is not ['0', _, ..] && int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? index
            : null;
}
