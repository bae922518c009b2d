namespace Glyphora.Backend.Tests;

/// <summary>Two players on a backend whose clock the test moves.</summary>
public abstract class MatchTests : IAsyncLifetime
{
    private protected World World { get; } = new();
    private protected Player Ann { get; private set; } = null!;
    private protected Player Bob { get; private set; } = null!;

    public async ValueTask InitializeAsync()
    {
        await World.Start();
        (Ann, Bob) = (await World.SignIn("ann"), await World.SignIn("bob"));
    }

    public ValueTask DisposeAsync() => World.DisposeAsync();

    private protected DatabaseSnapshot At(string path) => new("", World.Operator.Get(path));

    private protected int? ScoreOf(string userId, string field) => At($"scores/2026/3/EN/{userId}/{field}").As<int?>();

    /// <summary>Seats both and lets the boards start, after the countdown of a duel.</summary>
    private protected async Task Meet(int type, string game = "g")
    {
        await Ann.Host(game, type);
        await Bob.Join(game);
        await Ann.Ping(game, "__minPing__");
        if (type == Player.Duel)
            World.Pass(5);
    }

    /// <summary>Fills the grid between the two: Ann finds CART and CAT, and Bob TAR.</summary>
    private protected static async Task Fill(string game, Player ann, Player bob)
    {
        await ann.Find(game, "CART CAT");
        await bob.Find(game, "TAR");
    }

    /// <summary>Lets time pass while these players keep pinging.</summary>
    private protected async Task Play(int seconds, params Player[] players)
    {
        for (var second = 0; second < seconds; second++)
        {
            await Task.WhenAll(players.Select(player => player.Ping("g")));
            World.Pass(1);
        }
    }
}
