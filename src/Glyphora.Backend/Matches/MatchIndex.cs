using System.Runtime.InteropServices;

namespace Glyphora.Backend;

/// <summary>
/// Which games each part of the referee's round has to look at, and how many open games each player hosts, which a new
/// game is checked against. With thousands of games a look at every one of them cost more than the work it was for,
/// and most of them do not change between two looks, so the index follows the tree's changes and looks again only at
/// the games that they touch.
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
    private readonly Dictionary<string, (long Order, Kind Kind, string? OpenFor)> kinds = [];

    // How many games each player hosts that are not over, which every new game is checked against.
    private readonly Dictionary<string, int> openByHost = [];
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
        foreach (var (id, (order, its, _)) in kinds)
            if ((its & kind) != 0)
                found.Add((order, id));
        found.Sort((a, b) => a.Order.CompareTo(b.Order));
        var root = tree.Root;
        return [.. found.Select(game => new Match(root, game.Id))];
    }

    /// <summary>The games that the player hosts and that are not over, as the tree holds them now.</summary>
    public int OpenGamesOf(string userId)
    {
        Refresh();
        return openByHost.GetValueOrDefault(userId);
    }

    private void Refresh()
    {
        if (isAllTouched)
        {
            isAllTouched = false;
            kinds.Clear();
            openByHost.Clear();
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
        var isKnown = kinds.TryGetValue(id, out var known);
        if (isKnown && known.OpenFor is { } host)
            CountOpen(host, -1);
        if (!match.Record.Exists)
        {
            kinds.Remove(id);
            return;
        }
        var openFor = match.IsOver ? null : match.Host.UserId;
        if (openFor is not null)
            CountOpen(openFor, 1);
        kinds[id] = (
            isKnown ? known.Order : made++,
            (match.Record.Literal is null ? Kind.Record : Kind.None)
                | (Scoring.HasEnded(match) ? Kind.Ended : Kind.None)
                | (Referee.IsDeserted(match) ? Kind.Deserted : Kind.None)
                | (Bots.PlaysIn(match) ? Kind.PlayedByBot : Kind.None)
                | (!match.IsOver && match.HasPerson ? Kind.Attended : Kind.None),
            openFor
        );
    }

    private void CountOpen(string host, int change)
    {
        ref var open = ref CollectionsMarshal.GetValueRefOrAddDefault(openByHost, host, out _);
        open += change;
        if (open == 0)
            openByHost.Remove(host);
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

    private Dictionary<string, (long Order, Kind Kind, string? OpenFor)>.AlternateLookup<ReadOnlySpan<char>> Kinds =>
        kinds.GetAlternateLookup<ReadOnlySpan<char>>();

    private static ReadOnlySpan<char> NextKey(ref ReadOnlySpan<char> path)
    {
        var end = path.IndexOf('/');
        var key = end < 0 ? path : path[..end];
        path = end < 0 ? [] : path[(end + 1)..];
        return key;
    }
}
