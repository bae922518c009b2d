namespace Glyphora.Backend;

/// <summary>
/// Slows down whoever guesses: after a few failures in a row under one key, such as a name or an address, each further
/// attempt must wait twice as long as the one before. A success ends the wait, and so does a quiet quarter of an hour.
/// </summary>
/// <param name="freeFailures">So many failures in a row hold nobody up, as a player who mistypes.</param>
/// <param name="longestPause">What no pause outlasts; a quarter of an hour unless given.</param>
internal sealed class SignInThrottle(TimeProvider time, int freeFailures, TimeSpan? longestPause = null)
{
    private const int MaxTracked = 100_000;
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    // Failures in a row are remembered a quarter of an hour, whatever the longest pause: a shorter one holds a guesser
    // up for less long, not less often.
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private readonly TimeSpan longest = longestPause ?? Memory;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Record> tracked = [];

    /// <summary>How long an attempt must still wait; zero when it may go ahead, and for no key.</summary>
    public TimeSpan Pause(string? key)
    {
        lock (gate)
            return key is not null && tracked.TryGetValue(key, out var record) && record.Until > time.GetUtcNow()
                ? record.Until - time.GetUtcNow()
                : TimeSpan.Zero;
    }

    /// <summary>
    /// Counts an attempt as a failure before it is checked, unless it must still wait: attempts sent at once then see
    /// the pause as surely as attempts sent one after the other.
    /// </summary>
    /// <returns>How long it must still wait, and otherwise the failures in a row, this one included.</returns>
    public (TimeSpan Pause, int Failures) Attempt(string? key)
    {
        lock (gate)
            return Pause(key) is var pause && pause > TimeSpan.Zero ? (pause, 0) : (TimeSpan.Zero, Fail(key));
    }

    /// <summary>An attempt that was counted and then succeeded no longer counts.</summary>
    public void Refund(string? key)
    {
        if (key is null)
            return;
        lock (gate)
            if (tracked.TryGetValue(key, out var record))
                tracked[key] =
                    record.Failures <= 1
                        ? record with
                        {
                            Failures = 0,
                            Until = record.Last,
                        }
                        : record with
                        {
                            Failures = record.Failures - 1,
                            Until = record.Failures - 1 <= freeFailures ? record.Last : record.Until,
                        };
    }

    /// <returns>The failures in a row, this one included.</returns>
    public int Fail(string? key)
    {
        if (key is null)
            return 0;
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (tracked.Count >= MaxTracked)
                Forget(now);
            var failures =
                (tracked.TryGetValue(key, out var record) && now - record.Last <= Memory ? record.Failures : 0) + 1;
            var excess = failures - freeFailures;
            var pause =
                excess <= 0 ? TimeSpan.Zero
                : excess > 10 ? longest
                : TimeSpan.FromTicks(Math.Min(longest.Ticks, FirstPause.Ticks << (excess - 1)));
            tracked[key] = new(failures, now + pause, now);
            return failures;
        }
    }

    public void Succeed(string key)
    {
        lock (gate)
            tracked.Remove(key);
    }

    /// <summary>What has been quiet for longer than the memory is forgotten, so memory stays bounded.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, record) in tracked.ToList())
            if (now - record.Last > Memory)
                tracked.Remove(key);
        // Under a flood of new names, the oldest go first.
        if (tracked.Count >= MaxTracked)
            foreach (var (key, _) in tracked.OrderBy(entry => entry.Value.Last).Take(tracked.Count / 2).ToList())
                tracked.Remove(key);
    }

    private readonly record struct Record(int Failures, DateTimeOffset Until, DateTimeOffset Last);
}
