namespace Glyphora.Backend;

/// <summary>
/// Stores the tree's commits on a thread of its own, each batch of them in one transaction, while the next batch
/// gathers. Whatever must wait for a commit to be stored, such as its acknowledgement and the news of it, waits in a
/// batch too, so it goes out in commit order and only once what it depends on would survive a killed process. A third
/// thread copies the log into the database, which waits for the disk, while the batches go on.
/// </summary>
internal sealed class Journal : IDisposable
{
    // SQLite's own choice: the log is copied into the database once it holds about a thousand pages.
    private const int RowsBetweenCheckpoints = 1000;

    // The log starts again from its beginning only once it has been copied whole, which a copy beside a steady stream of
    // commits never is. Each copy takes what was added during the one before, which is less each time, and what the last
    // of them leaves is copied between two batches, which it holds up only briefly.
    private const int CopiesBeside = 2;

    private readonly Store store;
    private readonly Lock gate;
    private readonly Action reload;
    private readonly ILogger log;
    private readonly Faults faults;
    private readonly object batches = new();
    private readonly Thread writer;
    private readonly Thread copier;
    private readonly AutoResetEvent copyWanted = new(false);
    private readonly Batch gathered = new();
    private Batch? open;
    private Batch? storing;
    private int gatherer;
    private bool closing;
    private bool isFinished;
    private bool isWriterWaiting;
    private bool isCopyLeft;
    private int rowsSinceCheckpoint;

    /// <param name="gate">The backend's lock, which a failure takes to put the tree back as it was stored.</param>
    public Journal(Store store, Lock gate, Action reload, ILogger log)
    {
        (this.store, this.gate, this.reload, this.log) = (store, gate, reload, log);
        faults = new(log);
        // A commit never copies the log itself: that would hold up the batches behind it.
        store.Execute("PRAGMA wal_autocheckpoint = 0");
        writer = new(Write) { IsBackground = true, Name = "Database journal" };
        copier = new(CopyLog) { IsBackground = true, Name = "Database log copy" };
        writer.Start();
        copier.Start();
    }

    /// <summary>
    /// From now until <see cref="Flush"/>, what this thread commits and what waits for it are gathered without the
    /// writer's lock, which is then taken once for all of them rather than a few times for every request.
    /// </summary>
    /// <remarks>Under the backend's lock, which the caller keeps until it flushes.</remarks>
    public void Gather() => gatherer = Environment.CurrentManagedThreadId;

    public void Flush()
    {
        gatherer = 0;
        if (gathered.Rows.Count == 0 && gathered.Then.Count == 0)
            return;
        lock (batches)
        {
            open ??= new();
            open.Rows.AddRange(gathered.Rows);
            open.Then.AddRange(gathered.Then);
            WakeWriter();
        }
        gathered.Rows.Clear();
        gathered.Then.Clear();
    }

    public void Add(List<Tree.Row> rows)
    {
        if (IsGathering)
        {
            gathered.Rows.AddRange(rows);
            return;
        }
        lock (batches)
        {
            (open ??= new()).Rows.AddRange(rows);
            WakeWriter();
        }
    }

    /// <remarks>Under the backend's lock, so that nothing gathered is overtaken.</remarks>
    public void WhenStored(Action<bool> then)
    {
        if (IsGathering)
        {
            gathered.Then.Add(then);
            return;
        }
        bool? stored = null;
        lock (batches)
        {
            // After the end, what was committed since is never stored.
            if (isFinished)
                stored = open is null;
            else if (open is null && storing is null)
                stored = true;
            else
            {
                (open ??= new()).Then.Add(then);
                WakeWriter();
            }
        }
        if (stored is { } isStored)
            Run(then, isStored);
    }

    public void Dispose()
    {
        lock (batches)
        {
            closing = true;
            Monitor.PulseAll(batches);
        }
        copyWanted.Set();
        writer.Join();
        copyWanted.Dispose();
    }

    private void Write()
    {
        while (Next() is { } batch)
        {
            var stored = true;
            List<Action<bool>> later = [];
            try
            {
                if (batch.Rows.Count > 0)
                    store.InTransaction(() => batch.Rows.ForEach(row => row.Store(store)));
            }
            catch (Exception error)
            {
                stored = false;
                later = GiveUp(error);
            }
            foreach (var then in batch.Then)
                Run(then, stored);
            later.ForEach(then => Run(then, false));
            lock (batches)
                storing = null;
            if ((rowsSinceCheckpoint += batch.Rows.Count) >= RowsBetweenCheckpoints)
            {
                rowsSinceCheckpoint = 0;
                copyWanted.Set();
            }
            // Nothing is being committed now, so this copy takes the log whole, and the next commit starts it afresh.
            if (Interlocked.Exchange(ref isCopyLeft, false))
                Copy(store.CopyLog);
        }
        copier.Join();
        Copy(store.CopyLog);
        lock (batches)
            isFinished = true;
    }

    /// <summary>A fault of what waits costs only that, and never the storing of everything after it.</summary>
    private void Run(Action<bool> then, bool stored)
    {
        try
        {
            then(stored);
        }
        catch (Exception error)
        {
            faults.Log(error, "What waited for a commit to be stored failed");
        }
    }

    private void CopyLog()
    {
        while (true)
        {
            copyWanted.WaitOne();
            // Set before the last wake-up, so it is seen here.
            if (Volatile.Read(ref closing))
                return;
            for (var copy = 0; copy < CopiesBeside; copy++)
                Copy(store.CopyLog);
            Volatile.Write(ref isCopyLeft, true);
        }
    }

    private void Copy(Action copy)
    {
        try
        {
            copy();
        }
        catch (Exception error)
        {
            log.LogWarning("The database's log could not be copied into it: {Reason}", error.Message);
        }
    }

    private bool IsGathering => gatherer == Environment.CurrentManagedThreadId;

    private Batch? Next()
    {
        lock (batches)
        {
            while (open is null && !closing)
            {
                isWriterWaiting = true;
                Monitor.Wait(batches);
            }
            (storing, open) = (open, null);
            return storing;
        }
    }

    /// <summary>
    /// Wakes the writer if it waits, and only then: a woken thread must take the lock back, and waking it at every commit
    /// would make each commit wait for that.
    /// </summary>
    private void WakeWriter()
    {
        if (!isWriterWaiting)
            return;
        isWriterWaiting = false;
        Monitor.Pulse(batches);
    }

    /// <summary>What was committed after the batch stands on it, so it is lost as well.</summary>
    /// <returns>What waits for those later commits.</returns>
    private List<Action<bool>> GiveUp(Exception error)
    {
        log.LogError("Changes could not be stored, and are undone: {Reason}", error.Message);
        lock (gate)
            lock (batches)
            {
                List<Action<bool>> later = open?.Then ?? [];
                open = null;
                try
                {
                    reload();
                }
                catch (Exception reloadError)
                {
                    log.LogError("The database could not be read again: {Reason}", reloadError.Message);
                }
                return later;
            }
    }

    private sealed class Batch
    {
        public List<Tree.Row> Rows { get; } = [];
        public List<Action<bool>> Then { get; } = [];
    }
}
