namespace Glyphora.Backend.Tests;

/// <summary>
/// What a served backend lets wait for its turns: a bounded queue, for each connection and over all, in which every
/// request is answered or, once its client is gone, dropped.
/// </summary>
public sealed class QueueTests : IAsyncLifetime
{
    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    private readonly World world = new(served: true);
    private readonly List<Intruder> intruders = [];

    private Turns Turns => world.Server!.Turns;

    public async ValueTask InitializeAsync() => await world.Start();

    public async ValueTask DisposeAsync()
    {
        foreach (var intruder in intruders)
            await intruder.DisposeAsync();
        await world.DisposeAsync();
    }

    [Fact]
    public async Task A_flood_waits_for_its_own_replies_while_the_others_are_served()
    {
        var (eve, ann) = (await SignedIn("eve"), await SignedIn("ann"));
        var seen = new TaskCompletionSource<bool[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The server stops reading the flood once its room is full, so the rest of it may stay unsent until then.
        Task flooding;
        using (await Waiting.Hold(Turns))
        {
            flooding = eve.Flood(Enumerable.Range(0, 1000).Select(n => Write(eve, n)));
            await Waiting.Until(() => Turns.Waiting >= CloudHub.MaxInFlight);
            await ann.Flood([Write(ann, 0)]);
            await Waiting.Until(() => Turns.Waiting > CloudHub.MaxInFlight);
            // Queued behind all that the server has read: the flood's next request is read only once one of those is
            // answered, and so comes after this.
            await Turns.Take(_ => seen.SetResult([IsStored(eve, 63), IsStored(ann, 0), IsStored(eve, 64)]), Cancelled);
            Assert.Equal(CloudHub.MaxInFlight + 2, Turns.Waiting);
        }

        Assert.Equal(new[] { true, true, false }, await seen.Task);
        await flooding;
        Assert.Null(Assert.Single(await ann.Replies(1)).Error);
        // Nothing of the flood was lost meanwhile.
        Assert.All(await eve.Replies(1000), answer => Assert.Null(answer.Error));
        Assert.True(IsStored(eve, 999));
    }

    [Fact]
    public async Task What_a_vanished_client_left_waiting_is_not_carried_out()
    {
        var ann = await world.SignIn("ann");
        var eve = await SignedIn("eve");
        Task flooding;
        using (await Waiting.Hold(Turns))
        {
            flooding = eve.Flood(Enumerable.Range(0, 1000).Select(n => Write(eve, n)));
            await Waiting.Until(() => Turns.Waiting >= CloudHub.MaxInFlight);
            eve.Vanish();
            // What the server had not read when its client vanished is never sent.
            await Record.ExceptionAsync(() => flooding);
            // Its requests are not read any more, so the connection is seen to end only by the socket.
            await Waiting.Until(() => Turns.Gone == 1);
        }
        world.Server!.Settle();

        Assert.Null(world.Operator.Get($"playerProgress/{eve.UserId}"));
        await ann.Home.Write("alive");
    }

    [Fact]
    public async Task A_crowd_queues_no_more_than_the_bound_and_what_is_over_waits_until_it_is_answered()
    {
        // Enough connections to fill the queue with more than it holds, a few dozen from each network.
        var crowd = new List<Intruder>();
        for (var n = 0; n < Turns.MaxWaiting / CloudHub.MaxInFlight + 4; n++)
            crowd.Add(await Connect($"127.0.{100 + n / 50}.{1 + n % 50}"));
        var probed = false;
        var hold = await Waiting.Hold(Turns);
        ValueTask probe;
        try
        {
            // Nobody is signed in, so each write is refused: cheap, and an answer all the same.
            foreach (var intruder in crowd)
                await intruder.Flood(Enumerable.Repeat(("config", (string?)"1"), CloudHub.MaxInFlight));
            await Waiting.Until(() => Turns.Waiting >= Turns.MaxWaiting);
            probe = Turns.Take(_ => probed = true, Cancelled);
            Assert.False(probe.IsCompleted);
            Assert.Equal(Turns.MaxWaiting, Turns.Waiting);
        }
        finally
        {
            hold.Dispose();
        }
        await probe;
        world.Server!.Settle();

        Assert.True(probed);
        foreach (var intruder in crowd)
            Assert.All(
                await intruder.Replies(CloudHub.MaxInFlight),
                answer => Assert.Equal(CloudError.PermissionDenied, answer.Error)
            );
    }

    [Fact]
    public async Task A_request_that_waits_when_the_server_closes_is_answered_and_its_connection_ends()
    {
        var backend = world.Backend;
        var turns = Turns;
        var eve = await SignedIn("eve");
        Task stopped;
        using (await Waiting.Hold(turns))
        {
            await eve.Flood([Write(eve, 0)]);
            await Waiting.Until(() => turns.Waiting == 1);
            stopped = world.Stop();
            // The server has closed the connection, and answers the request that it is gone.
            await Waiting.Until(() => turns.Gone == 1);
        }
        await stopped;

        lock (backend.Gate)
            Assert.Empty(backend.Sessions);
        using var reopened = CloudBackend.OpenStopped(world.Options);
        Assert.Null(reopened.Operator.Get($"playerProgress/{eve.UserId}"));
    }

    [Fact]
    public async Task A_connection_whose_client_leaves_while_a_slow_request_waits_its_turn_still_ends()
    {
        var eve = await SignedIn("eve");
        using (await Waiting.Hold(Turns))
        {
            // The download waits for the write before it, which waits behind the held turn.
            await eve.Post(
                new()
                {
                    ["$type"] = "write",
                    ["path"] = $"playerProgress/{eve.UserId}/n0",
                    ["json"] = "0",
                },
                new()
                {
                    ["$type"] = "download",
                    ["name"] = "levels",
                    ["maxBytes"] = 10,
                }
            );
            await Waiting.Until(() => Turns.Waiting == 1);
            eve.Vanish();
            await Waiting.Until(() => Turns.Gone == 1);
        }

        // The download's way to its turn ends once its client is gone, and gives its room back all the same: the
        // connection ends and its session goes.
        await Waiting.Until(() =>
        {
            lock (world.Backend.Gate)
                return world.Backend.Sessions.Count == 0;
        });
    }

    private static (string Path, string? Json) Write(Intruder intruder, int n) =>
        ($"playerProgress/{intruder.UserId}/n{n}", $"{n}");

    private bool IsStored(Intruder intruder, int n) =>
        world.Backend.Tree.Root.At(["playerProgress", intruder.UserId!, $"n{n}"]).Exists;

    private async Task<Intruder> Connect(string from)
    {
        var intruder = await Intruder.Connect(world, served: true, "", from);
        intruders.Add(intruder);
        return intruder;
    }

    private async Task<Intruder> SignedIn(string name)
    {
        var intruder = await Connect("127.0.0.1");
        Assert.Null((await intruder.SignInAnonymously()).Error);
        return intruder;
    }
}
