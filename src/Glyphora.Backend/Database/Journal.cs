namespace Glyphora.Backend;

/// <summary>
/// Stores the tree's commits on a thread of its own, each batch of them in one transaction, while the next batch
/// gathers. Whatever must wait for a commit to be stored, such as its acknowledgement and the news of it, waits in a
/// batch too, so it goes out in commit order and only once what it depends on would survive a killed process.
/// </summary>
internal sealed class Journal : IDisposable
{
    // SQLite's own choice: the log is copied into the database once it holds about a thousand pages.
    private const int RowsBetweenCheckpoints = 1000;

    private readonly Store store;
    private readonly Lock gate;
    private readonly Action reload;
    private readonly ILogger log;
    private readonly object turn = new();
    private readonly Thread writer;
    private Batch? open;
    private Batch? storing;
    private bool closing;
    private int rowsSinceCheckpoint;

    /// <param name="gate">The backend's lock, which a failure takes to put the tree back as it was stored.</param>
    public Journal(Store store, Lock gate, Action reload, ILogger log)
    {
        (this.store, this.gate, this.reload, this.log) = (store, gate, reload, log);
        // A checkpoint waits for the disk, so it is taken after the acknowledgements of the batch before it.
        store.Execute("PRAGMA wal_autocheckpoint = 0");
        writer = new(Write) { IsBackground = true, Name = "Database journal" };
        writer.Start();
    }

    public void Add(List<Tree.Row> rows)
    {
        lock (turn)
        {
            (open ??= new()).Rows.AddRange(rows);
            Monitor.PulseAll(turn);
        }
    }

    public void WhenStored(Action<bool> then)
    {
        lock (turn)
        {
            if (open is null && storing is null)
                then(true);
            else
            {
                (open ??= new()).Then.Add(then);
                Monitor.PulseAll(turn);
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            closing = true;
            Monitor.PulseAll(turn);
        }
        writer.Join();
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
                then(stored);
            later.ForEach(then => then(false));
            lock (turn)
                storing = null;
            if ((rowsSinceCheckpoint += batch.Rows.Count) >= RowsBetweenCheckpoints)
                Checkpoint();
        }
        Checkpoint();
    }

    private void Checkpoint()
    {
        rowsSinceCheckpoint = 0;
        try
        {
            store.Query("PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (Exception error)
        {
            log.LogWarning("The database's log could not be copied into it: {Reason}", error.Message);
        }
    }

    private Batch? Next()
    {
        lock (turn)
        {
            while (open is null && !closing)
                Monitor.Wait(turn);
            (storing, open) = (open, null);
            return storing;
        }
    }

    /// <summary>What was committed after the batch stands on it, so it is lost as well.</summary>
    /// <returns>What waits for those later commits.</returns>
    private List<Action<bool>> GiveUp(Exception error)
    {
        log.LogError("Changes could not be stored, and are undone: {Reason}", error.Message);
        lock (gate)
            lock (turn)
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
