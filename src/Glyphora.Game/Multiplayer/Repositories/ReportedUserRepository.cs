namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>Counts how often each player has been reported.</summary>
public sealed class ReportedUserRepository
{
    private readonly DatabaseLocation reportedUsers = Platform.Database.At("reportedUser");

    /// <summary>
    /// An id that is not a valid key names nobody, and nothing is written. The server counts each reporter once, and
    /// refuses a second report of the same player.
    /// </summary>
    public async Task Report(string? userId)
    {
        if (!DatabaseKey.IsValid(userId))
            return;
        var count = reportedUsers.Child(userId);
        try
        {
            await count.Write((await count.Read()).As<int>() + 1);
        }
        catch (CloudException error) when (error.Error == CloudError.PermissionDenied)
        {
            Log.Info($"{userId} was reported already.");
        }
    }
}
