namespace Glyphora.Backend;

/// <summary>
/// Which games each part of the referee's round has to look at. With thousands of games a look at every one of them
/// cost a round more than its work, and most of them do not change between two rounds, so the index follows the tree's
/// changes and looks again only at the games that they touch.
/// </summary>
internal sealed class MatchIndex : IDisposable
{
    /// <summary>The nodes below which a key is a game's id, and what is there says what the game is.</summary>
    private static readonly HashSet<string> GameNodes = ["game", "finishedGame", "processedGame", "destroyedGame"];

    /// <summary>
    /// What a board writes while it plays: no part of a round tells a game by these, so they touch nothing as long as
    /// the game's record stays a record.
    /// </summary>
    private static readonly HashSet<string> PlayNodes = ["Pings", "SolvedPositions"];

    private readonly Tree tree;
    private readonly Dictionary<string, (long Order, Kind Kind)> kinds = [];
    private readonly HashSet<string> touched = [];
    private bool isAllTouched = true;
    private long made;

    public MatchIndex(Tree tree)
    {
        this.tree = tree;
        tree.Changed += OnChanged;
    }

    [Flags]
    public enum Kind
    {
        None = 0,

        /// <summary>The game's record has children; anything else is not yet, or no longer, a game being played.</summary>
        Record = 1,

        /// <summary>Ended and not booked.</summary>
        Ended = 2,
        Deserted = 4,
        PlayedByBot = 8,

        /// <summary>Not over, and a person plays in it, who might vanish.</summary>
        Attended = 16,
    }

    public void Dispose() => tree.Changed -= OnChanged;

    /// <summary>The games of a kind as the tree holds them now, in the order the index first saw them.</summary>
    public Match[] Of(Kind kind)
    {
        Refresh();
        List<(long Order, string Id)> found = [];
        foreach (var (id, (order, its)) in kinds)
            if ((its & kind) != 0)
                found.Add((order, id));
        found.Sort((a, b) => a.Order.CompareTo(b.Order));
        var root = tree.Root;
        return [.. found.Select(game => new Match(root, game.Id))];
    }

    private void Refresh()
    {
        if (isAllTouched)
        {
            isAllTouched = false;
            kinds.Clear();
            touched.Clear();
            foreach (var (id, _) in tree.Root["game"].Children)
                Look(id);
            return;
        }
        foreach (var id in touched)
            Look(id);
        touched.Clear();
    }

    private void Look(string id)
    {
        var match = new Match(tree.Root, id);
        if (!match.Record.Exists)
        {
            kinds.Remove(id);
            return;
        }
        var order = kinds.TryGetValue(id, out var known) ? known.Order : made++;
        kinds[id] = (
            order,
            (match.Record.Literal is null ? Kind.Record : Kind.None)
                | (Scoring.HasEnded(match) ? Kind.Ended : Kind.None)
                | (Referee.IsDeserted(match) ? Kind.Deserted : Kind.None)
                | (Bots.PlaysIn(match) ? Kind.PlayedByBot : Kind.None)
                | (!match.IsOver && match.HasPerson ? Kind.Attended : Kind.None)
        );
    }

    /// <remarks>Every write of every player comes here, so what touches nothing allocates nothing.</remarks>
    private void OnChanged(string path)
    {
        if (isAllTouched)
            return;
        var rest = path.AsSpan();
        var top = NextKey(ref rest);
        if (!top.IsEmpty && !GameNodeKeys.Contains(top))
            return;
        var id = NextKey(ref rest);
        if (id.IsEmpty)
        {
            // A change of all the games at once, or the whole tree read anew.
            isAllTouched = true;
            return;
        }
        if (
            top.SequenceEqual("game")
            && PlayNodeKeys.Contains(NextKey(ref rest))
            && Kinds.TryGetValue(id, out var known, out var its)
            && its.Kind.HasFlag(Kind.Record)
            && tree.Root["game"][known] is { Literal: null, Count: > 0 }
        )
            return;
        touched.Add(id.ToString());
    }

    private static HashSet<string>.AlternateLookup<ReadOnlySpan<char>> GameNodeKeys =>
        GameNodes.GetAlternateLookup<ReadOnlySpan<char>>();

    private static HashSet<string>.AlternateLookup<ReadOnlySpan<char>> PlayNodeKeys =>
        PlayNodes.GetAlternateLookup<ReadOnlySpan<char>>();

    private Dictionary<string, (long Order, Kind Kind)>.AlternateLookup<ReadOnlySpan<char>> Kinds =>
        kinds.GetAlternateLookup<ReadOnlySpan<char>>();

    private static ReadOnlySpan<char> NextKey(ref ReadOnlySpan<char> path)
    {
        var end = path.IndexOf('/');
        var key = end < 0 ? path : path[..end];
        path = end < 0 ? [] : path[(end + 1)..];
        return key;
    }
}
