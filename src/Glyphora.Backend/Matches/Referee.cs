using System.Diagnostics;

namespace Glyphora.Backend;

/// <summary>
/// The server's part in multiplayer. Several times a second it looks the database over: it sends bots, notices players
/// who have vanished, scores what has ended and clears away what is old. Whatever it must not forget is in the
/// database, so a restarted server carries on where it was.
/// </summary>
internal sealed class Referee : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(LookInterval);
    private static readonly TimeSpan IntervalAfterFailure = TimeSpan.FromSeconds(5);

    // Every request waits while the referee looks, so a round books for so long, and when many end at once the next
    // round comes soon, with the requests that came meanwhile in between. The ranking of a month costs a round the
    // same for one match as for a hundred, so the time, not the count, is what is kept short.
    private static readonly TimeSpan BookingTime = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan IntervalWhileBooking = TimeSpan.FromMilliseconds(20);

    // What is old has minutes, so it is looked for once a second: with thousands of games that costs much, and every
    // request waits while the referee looks. Whoever vanished has seconds before it counts, and a share of the
    // matches is looked at for them at each look, so that each match has its look about once a second too.
    private const long SlowLookInterval = 1_000;

    // The rest is looked at as often as the rounds come when nothing is left to book.
    private const long LookInterval = 250;
    private static readonly string[] MatchNodes =
    [
        "game",
        "gameQueue",
        "botRequest",
        "finishedGame",
        "processedGame",
        "destroyedGame",
        "nextGameResponses",
    ];

    private readonly CloudBackend backend;
    private readonly Bots bots;
    private readonly Attendance attendance = new();
    private readonly Rankings rankings = new();
    private readonly ITimer timer;
    private long? lastSlowLook;
    private long? lastLook;

    public Referee(CloudBackend backend, Random random)
    {
        this.backend = backend;
        bots = new(new PushKeys(backend.Time, random), random);
        // Set anew after each round, so that rounds never overlap or pile up.
        timer = backend.Time.CreateTimer(_ => OnTimer(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        timer.Change(Interval, Timeout.InfiniteTimeSpan);
    }

    private Node Root => backend.Tree.Root;

    public void Dispose() => timer.Dispose();

    private MatchIndex Index => backend.Games;

    private void OnTimer() =>
        backend.InTurn(() =>
        {
            if (backend.IsClosed)
                return;
            try
            {
                var isBooking = HasWork() && Round(backend.Now);
                timer.Change(isBooking ? IntervalWhileBooking : Interval, Timeout.InfiniteTimeSpan);
            }
            catch (Exception error)
            {
                backend.Log.LogError(error, "The matches could not be attended to.");
                timer.Change(IntervalAfterFailure, Timeout.InfiniteTimeSpan);
            }
        });

    /// <summary>A game that is played alone should not pay for multiplayer.</summary>
    private bool HasWork() => Array.Exists(MatchNodes, key => Root[key].Exists);

    /// <returns>Whether ended matches are left to book.</returns>
    private bool Round(long now)
    {
        // The rounds that come soon after one that left bookings only book: every request waits while the referee
        // looks, and with thousands of games a look at all of them costs as much as the bookings.
        var isLook = now - lastLook is not (>= 0 and < LookInterval);
        if (isLook)
        {
            lastLook = now;
            foreach (var (id, request) in Root["botRequest"].Children.ToList())
                Commit(bots.Answer(id, request, Root, now));
        }

        // By the clock, not by the count of rounds: after the clock jumps, forwards or back, the first round looks.
        var isSlowLook = isLook && now - lastSlowLook is not (>= 0 and < SlowLookInterval);
        if (isSlowLook)
            lastSlowLook = now;
        // Each part asks anew, since the one before may have changed what the next must see.
        if (isLook)
            Commit(attendance.DropVanished(Index.Of(MatchIndex.Kind.Attended), backend.Sessions, now));
        // The processor's own time, which is what the waiting requests pay, whatever the backend's clock says.
        var booking = Stopwatch.StartNew();
        var ended = Index.Of(MatchIndex.Kind.Ended);
        Commit(Scoring.Settle(ended, now, () => booking.Elapsed >= BookingTime, rankings, out var isBooking));
        if (isLook)
        {
            Commit(
                Index
                    .Of(MatchIndex.Kind.Deserted)
                    .Where(IsDeserted)
                    .Select(match => new Change($"destroyedGame/{match.Id}", Node.Of(now)))
            );
            Commit(bots.Play(Index.Of(MatchIndex.Kind.PlayedByBot), now));
        }
        if (isSlowLook)
            Commit(CleanUp.Sweep(Root, now));
        return isBooking;
    }

    internal static bool IsDeserted(Match match) =>
        !match.HasPerson && !match.IsFinished && !match.DestroyedMark.Exists;

    private void Commit(IEnumerable<Change> changes) => backend.Tree.Commit([.. changes]);
}
