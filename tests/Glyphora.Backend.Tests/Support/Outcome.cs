namespace Glyphora.Backend.Tests;

/// <summary>How a cloud task ended.</summary>
internal static class Outcome
{
    /// <summary>Null when it succeeded.</summary>
    public static async Task<CloudError?> Error(this Task task)
    {
        try
        {
            await task;
            return null;
        }
        catch (CloudException error)
        {
            return error.Error;
        }
    }
}
