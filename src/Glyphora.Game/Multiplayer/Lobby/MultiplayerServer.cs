namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerServer : VantrelSingleton<MultiplayerServer>
{
    /// <summary>The backend's clock in UTC, or the minimum date when it cannot be read back.</summary>
    public static async Task<DateTime> GetServerTimeGMT()
    {
        var ping = Platform.Database.At("pings", Platform.Accounts.RequireUserId());
        await ping.Write(DatabaseTime.Placeholder);
        try
        {
            return (await ping.Read()).As<DatabaseTime>().Utc;
        }
        catch (Exception)
        {
            return DateTime.MinValue;
        }
    }
}
