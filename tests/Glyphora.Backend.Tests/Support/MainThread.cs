using System.Threading.Channels;

namespace Glyphora.Backend.Tests;

/// <summary>
/// Stands for the game's main thread: what is posted runs in order, and only when a test asks for it.
/// </summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly Channel<Action> posted = Channel.CreateUnbounded<Action>();

    public override void Post(SendOrPostCallback callback, object? state) =>
        posted.Writer.TryWrite(() => callback(state));

    public T Run<T>(Func<T> work)
    {
        var before = Current;
        SetSynchronizationContext(this);
        try
        {
            return work();
        }
        finally
        {
            SetSynchronizationContext(before);
        }
    }

    public async Task RunUntil(Func<bool> done)
    {
        using var givenUp = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (!done())
        {
            var action = await posted.Reader.ReadAsync(givenUp.Token);
            Run(() => action.DynamicInvoke());
        }
    }
}
