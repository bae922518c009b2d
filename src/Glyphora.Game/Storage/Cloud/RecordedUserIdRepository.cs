namespace Vantrel.Storage.Repositories;

/// <summary>Tells the server which lasting id a signed-in user goes by.</summary>
public static class RecordedUserIdRepository
{
    /// <summary>A failure is logged, not thrown.</summary>
    public static async Task Update(string currentUserId, string recordedUserId)
    {
        try
        {
            await Platform.Database.At("recordedUserId").DirectChild(currentUserId).Write(recordedUserId);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
