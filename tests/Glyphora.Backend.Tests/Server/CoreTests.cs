/*
 * Blocks one part of the backend on purpose and checks that the rest goes on or is answered in
 * order: the turns that run requests, the journal that stores writes, the account lookups and the
 * referee's timer. Where work must be held up, a pair of events steers it: one says that the
 * blocking work has begun, and release lets it end once what is under test is in place. Waits
 * where a hang is the likely failure are bounded by Long, so that it shows as a failed test.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Backend.Tests;

/// <summary>The served backend's own machinery: its turns, its storing thread and its connections to the file.</summary>
public sealed class CoreTests : IAsyncLifetime
{
    // Only a hang takes this long, however busy the machine.
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(1);

    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    private readonly World world = new();

    public async ValueTask InitializeAsync() => await world.Start();

    public async ValueTask DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task Every_turn_is_answered_when_its_client_is_gone_when_the_backend_closes_and_after_a_fault()
    {
        var turns = new Turns(world.Backend);
        using var gone = new CancellationTokenSource();
        var outcomes = new List<string>();
        var held = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();

        // The first turn holds the thread, so that what comes after waits behind it.
        await turns.Take(
            _ =>
            {
                held.Set();
                release.Wait(Cancelled);
            },
            Cancelled
        );
        Assert.True(held.Wait(Long, Cancelled));
        await turns.Take(_ => throw new InvalidOperationException("a fault of one request"), Cancelled);
        // The callback still runs for a client that is gone, but with false. The token is
        // cancelled only below, while this turn is queued behind the held one.
        await turns.Take(isTurn => Note(isTurn ? "dropped client's request ran" : "dropped"), gone.Token);
        await turns.Take(
            isTurn => Note(isTurn && world.Backend.Gate.IsHeldByCurrentThread ? "ran under the lock" : "?"),
            Cancelled
        );
        await gone.CancelAsync();
        release.Set();
        var later = turns.Run(() => "after the fault");
        // The turns run in order, so once this last one answers, those before it have been noted
        // and the thread has outlived the fault.
        Assert.Equal("after the fault", await later.WaitAsync(Long, Cancelled));
        turns.Dispose();
        await turns.Take(isTurn => Note(isTurn ? "ran after the end" : "refused after the end"), Cancelled);

        Assert.Equal(["dropped", "ran under the lock", "refused after the end"], outcomes);
        Assert.Single(world.Log.Lines, line => line.StartsWith("Error: A turn", StringComparison.Ordinal));

        void Note(string outcome)
        {
            // The callbacks need not come on the test's thread, and a List is not made for use by
            // several at once.
            lock (outcomes)
                outcomes.Add(outcome);
        }
    }

    [Fact]
    public async Task A_fault_in_what_waits_for_a_commit_costs_only_that_and_is_logged_once()
    {
        using var store = new Store(world.Folder["journal"]);
        store.Open();
        store.Execute(
            "CREATE TABLE IF NOT EXISTS writes(id INTEGER PRIMARY KEY, path TEXT UNIQUE, json TEXT, owner TEXT)"
        );
        var gate = new Lock();
        var journal = new Journal(store, gate, () => { }, world.Log);
        var stored = new List<bool>();
        lock (gate)
            for (var n = 0; n < 3; n++)
            {
                journal.Add([new($"a/{n}", $"{n}", null)]);
                // Each write is followed by a reply that throws and then by one that must still be
                // told true.
                journal.WhenStored(_ => throw new InvalidOperationException("a fault of one reply"));
                journal.WhenStored(stored.Add);
            }
        // Without this option the test could go on inside SetResult, on the thread that runs the
        // replies, and call Dispose from there.
        var last = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
            journal.WhenStored(last.SetResult);

        Assert.True(await last.Task.WaitAsync(Long, Cancelled));
        journal.Dispose();
        Assert.Equal([true, true, true], stored);
        Assert.Equal(["0", "1", "2"], store.Query("SELECT json FROM writes ORDER BY id").Select(row => row[0]));
        Assert.Single(world.Log.Lines, line => line.Contains("a fault of one reply", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Accounts_are_looked_up_while_a_batch_holds_the_file()
    {
        using var store = new Store(world.Folder["accounts"]);
        store.Open();
        var book = new AccountBook(store, new(), new(1), TimeProvider.System, NullLogger.Instance);
        var credential = book.CreateAnonymous();
        var inBatch = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        var batch = Task.Run(
            () =>
                store.InTransaction(() =>
                {
                    // The insert stays uncommitted until release is set, so the lookup below runs
                    // while the transaction is open.
                    store.Execute("INSERT INTO users VALUES('batch', '', NULL, NULL)");
                    inBatch.Set();
                    release.Wait(Cancelled);
                }),
            Cancelled
        );
        Assert.True(inBatch.Wait(Long, Cancelled));

        // A timeout is recorded and not thrown, so that release is still set and the batch can
        // end; the result is checked only after that.
        var owner = await Record.ExceptionAsync(async () =>
            Assert.Equal(
                credential.User,
                await Task.Run(() => book.OwnerOf(credential.Token), Cancelled).WaitAsync(Long, Cancelled)
            )
        );
        release.Set();
        await batch;

        Assert.Null(owner);

        Assert.True(book.IsUser("batch"));
    }

    [Fact]
    public async Task The_referees_timer_waits_for_the_lock_in_the_turns_and_not_on_the_clocks_thread()
    {
        await using var served = new World(served: true);
        await served.Start();
        var held = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        // A Lock must be left by the thread that entered it, so a thread of its own holds it, with
        // no await in between.
        var holder = new Thread(() =>
        {
            lock (served.Backend.Gate)
            {
                held.Set();
                release.Wait(Cancelled);
            }
        });
        holder.Start();
        Assert.True(held.Wait(Long, Cancelled));

        // A round is due at every quarter of a second.
        var advanced = Task.Run(() => served.Time.Advance(TimeSpan.FromSeconds(1)), Cancelled);
        // If the timer waited for the lock on the clock's thread, Advance would block until the
        // timeout. The exception is kept for later so that the holder is released before the
        // check.
        var beforeRelease = await Record.ExceptionAsync(() => advanced.WaitAsync(Long, Cancelled));
        release.Set();
        holder.Join();

        Assert.Null(beforeRelease);
        served.Pass(1);
    }
}
