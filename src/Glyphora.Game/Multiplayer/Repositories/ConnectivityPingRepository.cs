namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>Tells the server's time, by having the server stamp the player's ping and reading it back.</summary>
public sealed class ConnectivityPingRepository
{
    private readonly DatabaseLocation ping = Platform.Database.At("pings", Platform.Accounts.RequireUserId());

    public Task Ping() => ping.Write(DatabaseTime.Placeholder);

    /// <summary>In UTC, or the minimum date when the stamp cannot be read back.</summary>
    public async Task<DateTime> GetServerTime()
    {
        await Ping();
        var time = DateTime.MinValue;
        await Failures.Ignore(async () => time = (await ping.Read()).As<DatabaseTime>().Utc);
        return time;
    }
}
