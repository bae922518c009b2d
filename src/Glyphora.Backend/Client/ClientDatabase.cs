/*
 * Sends reads and writes as requests through the client, and keeps subscriptions by number. A
 * notice from the backend finds its subscription by that number, is filtered there, and reaches
 * the handler on the main thread. Resubscribe sends the kept requests again under their old
 * numbers.
 */
using System.Collections.Concurrent;

namespace Glyphora.Backend;

/// <summary>The database as the game sees it. Keeps the subscriptions, so that they outlast a connection.</summary>
internal sealed class ClientDatabase(CloudClient client, PushKeys keys, ILogger log) : IDatabase
{
    private readonly ConcurrentDictionary<int, Subscription> subscriptions = [];
    private int lastId;

    public Task<string?> Read(string path) => client.Ask(new Request.Read(path), reply => reply.Json);

    public Task Write(string path, string? json) => client.Ask(new Request.Write(path, json), reply => reply);

    public string NewKey() => keys.Next();

    public IDisposable Subscribe(string path, DatabaseEvent kind, Action<DatabaseSnapshot> handler)
    {
        var request = new Request.Subscribe(Interlocked.Increment(ref lastId), path, kind);
        var subscription = new Subscription(request, handler, () => End(request.Id));
        // Kept before the request goes out: Receive drops a notice whose number it does not know.
        subscriptions[request.Id] = subscription;
        _ = Start(request);
        return subscription;
    }

    public void Resubscribe()
    {
        // Lower numbers were subscribed first, and the dictionary has no order of its own.
        foreach (var (_, subscription) in subscriptions.OrderBy(entry => entry.Key))
            _ = Start(subscription.Request);
    }

    public void Receive(Notice notice)
    {
        if (!subscriptions.TryGetValue(notice.Subscription, out var subscription))
            return;
        // One action for each, so that a handler that throws costs no other child.
        foreach (var snapshot in subscription.Unseen(notice))
            client.Post(() => subscription.Report(snapshot));
    }

    private async Task Start(Request.Subscribe request)
    {
        var reply = await client.Send(request).ConfigureAwait(false);
        // Unreachable is not logged, as the subscription stays kept for the next Resubscribe.
        if (reply.Error is not (null or CloudError.Unreachable))
            log.LogWarning("Changes at {Path} cannot be followed: {Reason}", request.Path, reply.Message);
    }

    private void End(int id)
    {
        // Only the first call finds the number, so disposing twice sends one Unsubscribe.
        if (subscriptions.TryRemove(id, out _))
            _ = client.Send(new Request.Unsubscribe(id));
    }
}
