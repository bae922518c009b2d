using System.Globalization;

namespace Glyphora.Backend;

/// <summary>
/// The order of names on the leaderboards, as the game shows them. Most players of a month tie on their score, so their
/// names are compared often: each name is worked out once here and kept between bookings, and two of them then compare
/// as bytes.
/// </summary>
internal sealed class NameOrder
{
    // Enough for every player of a busy month; past it the names start again, as they come.
    private const int MostKept = 200_000;

    private static readonly CompareInfo Invariant = CultureInfo.InvariantCulture.CompareInfo;
    private readonly Dictionary<string, SortKey> keys = new(StringComparer.Ordinal);

    /// <summary>The key of a name, which orders as <see cref="StringComparer.InvariantCulture"/> orders the name.</summary>
    public SortKey? Of(string? name)
    {
        if (name is null)
            return null;
        if (keys.TryGetValue(name, out var key))
            return key;
        if (keys.Count >= MostKept)
            keys.Clear();
        return keys[name] = Invariant.GetSortKey(name);
    }

    /// <summary>As <see cref="StringComparer.InvariantCulture"/> compares the names: no name comes first.</summary>
    public static int Compare(SortKey? one, SortKey? other) =>
        (one, other) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            _ => SortKey.Compare(one, other),
        };
}
