namespace Glyphora.Backend;

/// <summary>Notices players who are gone without a word, so that nobody is left waiting for them.</summary>
internal sealed class Attendance
{
    // All in milliseconds. A short break in the connection is forgiven, since the game reconnects by itself.
    private const int DisconnectedLimit = 4_000;
    private const int SilenceLimit = 15_000;

    // A host who still waits for an opponent has no board yet, and does not ping.
    private const int WaitingLimit = 30 * 60_000;

    private Dictionary<Attendee, Sighting> sightings = [];

    /// <summary>Does for each vanished player what their own game would have done on leaving.</summary>
    public List<Change> DropVanished(Match[] matches, IEnumerable<Session> sessions, long now)
    {
        var connected = sessions.Select(session => session.UserId).ToHashSet();
        Dictionary<Attendee, Sighting> present = [];
        List<Change> changes = [];
        foreach (var match in matches.Where(match => !match.IsOver))
        {
            var isWaiting = match.IsDuel && !match.Opponent.IsTaken;
            foreach (var seat in match.Seats.Where(seat => seat.IsPersonPlaying))
            {
                var attendee = new Attendee(match.Id, seat.UserId, isWaiting);
                var sighting = sightings.GetValueOrDefault(attendee, new(now, null));
                if (connected.Contains(seat.UserId))
                    sighting = sighting with { LastConnected = now };
                present[attendee] = sighting;

                var lastSign = Math.Max(sighting.Since, match.Record["Pings"][seat.Passcode].Number ?? 0);
                if (
                    now - sighting.LastConnected > DisconnectedLimit
                    || now - lastSign > (isWaiting ? WaitingLimit : SilenceLimit)
                )
                    changes.Add(Leave(match, seat));
            }
        }
        sightings = present;
        return changes;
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
    private readonly record struct Sighting(long Since, long? LastConnected);
}
