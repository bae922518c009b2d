namespace Glyphora.Backend.Tests;

/// <summary>Waits for what a server does on threads of its own: for the event itself, and not for a time.</summary>
internal static class Waiting
{
    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    /// <summary>Looks until it holds; a minute without it is a hang.</summary>
    public static async Task Until(Func<bool> done)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
        limit.CancelAfter(TimeSpan.FromMinutes(1));
        while (!done())
            await Task.Delay(5, limit.Token);
    }

    /// <summary>
    /// Takes a long turn, behind which everything that the server reads waits until it is disposed.
    /// </summary>
    public static async Task<IDisposable> Hold(Turns turns)
    {
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new Released();
        await turns.Take(
            _ =>
            {
                held.SetResult();
                release.Gate.Wait(Cancelled);
            },
            Cancelled
        );
        await held.Task.WaitAsync(Cancelled);
        return release;
    }

    private sealed class Released : IDisposable
    {
        public ManualResetEventSlim Gate { get; } = new();

        public void Dispose() => Gate.Set();
    }
}
