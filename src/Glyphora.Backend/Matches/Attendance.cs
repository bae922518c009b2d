using System.Runtime.InteropServices;

namespace Glyphora.Backend;

/// <summary>Notices players who are gone without a word, so that nobody is left waiting for them.</summary>
internal sealed class Attendance
{
    // All in milliseconds. A short break in the connection is forgiven, since the game reconnects by itself.
    private const int DisconnectedLimit = 4_000;
    private const int SilenceLimit = 15_000;

    // A host who still waits for an opponent has no board yet, and does not ping.
    private const int WaitingLimit = 30 * 60_000;

    /// <summary>
    /// Every request waits while the referee looks, and a look at thousands of players costs much, so each look takes a
    /// share of the matches, the same one each time, and a match is looked at every so many looks.
    /// </summary>
    public const int Shares = 4;

    // Kept from one look to the next, and only what a look did not see is taken out, since there are thousands.
    private readonly Dictionary<Attendee, Sighting> sightings = [];
    private long look;
    private long? lastLookAt;

    // Looks come four times a second; a longer gap than this is a jump of the clock or a server held up.
    private const long WholeLookAfter = 1_000;

    // Who had a connection, and when that was seen. Thousands of connections cost a look as much as its share of the
    // matches, so they are counted once for all the shares, and a player counts as connected when they were seen.
    private readonly HashSet<string?> connected = [];
    private long connectedAt;

    /// <summary>
    /// Does for each vanished player of this look's share of the matches what their own game would have done on
    /// leaving.
    /// </summary>
    /// <param name="matches">The matches that are not over, and that a person plays in.</param>
    public List<Change> DropVanished(Match[] matches, IEnumerable<Session> sessions, long now)
    {
        var share = (int)(look % Shares);
        // By the clock: once it has jumped, forwards or back, or the looks were held up, the shares that did not come
        // round meanwhile would be late, and a player back from far too long away would ping before their turn. So
        // that look takes all of them.
        var isWhole = now - lastLookAt is not (>= 0 and < WholeLookAfter);
        lastLookAt = now;
        if (share == 0 || isWhole)
        {
            connected.Clear();
            foreach (var session in sessions)
                connected.Add(session.UserId);
            connectedAt = now;
        }
        List<Change> changes = [];
        foreach (var match in matches)
        {
            if (!isWhole && ShareOf(match.Id) != share)
                continue;
            var isWaiting = match.IsDuel && !match.Opponent.IsTaken;
            var pings = match.Record["Pings"];
            foreach (var seat in match.Seats)
            {
                if (!seat.IsPersonPlaying)
                    continue;
                var userId = seat.UserId;
                ref var sighting = ref CollectionsMarshal.GetValueRefOrAddDefault(
                    sightings,
                    new(match.Id, userId, isWaiting),
                    out var isKnown
                );
                if (!isKnown)
                    sighting = new(now, null, look);
                sighting = sighting with
                {
                    LastConnected = connected.Contains(userId) ? connectedAt : sighting.LastConnected,
                    Look = look,
                };

                var lastSign = Math.Max(sighting.Since, pings[seat.Passcode].Number ?? 0);
                if (
                    now - sighting.LastConnected > DisconnectedLimit
                    || now - lastSign > (isWaiting ? WaitingLimit : SilenceLimit)
                )
                    changes.Add(Leave(match, seat));
            }
        }
        // Whoever was not seen when the share of their match came round is gone from it.
        foreach (var (attendee, sighting) in sightings)
            if (sighting.Look <= look - Shares)
                sightings.Remove(attendee);
        look++;
        return changes;
    }

    /// <summary>The same for a match for as long as the server runs, and spread evenly over the shares.</summary>
    private static int ShareOf(string? gameId)
    {
        var hash = 2_166_136_261u;
        foreach (var letter in gameId ?? "")
            hash = (hash ^ letter) * 16_777_619;
        return (int)(hash % Shares);
    }

    private static Change Leave(Match match, Seat seat) =>
        match.IsDuel
            ? new($"{match.Path}/{seat.Key}/Exited", Node.Of(true))
            : Change.Remove($"{match.Path}/{seat.Key}");

    /// <summary>The end of the wait makes a new attendee, so silence counts from the start of play.</summary>
    private readonly record struct Attendee(string? GameId, string? UserId, bool IsWaiting);

    /// <param name="LastConnected">
    /// Null for a player not seen since the server started, who gets longer to come back.
    /// </param>
    /// <param name="Look">The last look that saw the player in the match.</param>
    private readonly record struct Sighting(long Since, long? LastConnected, long Look);
}
