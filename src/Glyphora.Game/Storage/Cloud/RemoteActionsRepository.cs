using System.Globalization;

namespace Vantrel.Storage.Repositories;

/// <summary>Reads and marks the actions that wait under a player's lasting id. Failures are logged, not thrown.</summary>
public static class RemoteActionsRepository
{
    private const string AppliedMark = "applied";

    /// <summary>Null when there are none, or when any one of them is malformed.</summary>
    public static async Task<List<RemoteAction>?> Read(string recordedUserId)
    {
        try
        {
            var children = (await ActionsOf(recordedUserId).Read()).Children;
            Log.Error(children.Count == 0 ? "No children" : "Has children");
            return children.Count == 0 ? null : [.. children.Select(Parse)];
        }
        catch (Exception error)
        {
            Log.Error(error);
            return null;
        }
    }

    /// <summary>Says whether the mark was written.</summary>
    public static async Task<bool> Applied(string recordedUserId, string id)
    {
        try
        {
            await ActionsOf(recordedUserId).DirectChild(id).Child(AppliedMark).Write(AppliedMark);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
    }

    private static DatabaseLocation ActionsOf(string recordedUserId) =>
        Platform.Database.At("remoteActions").DirectChild(recordedUserId);

    private static RemoteAction Parse(DatabaseSnapshot child)
    {
        var fields = child.As<Dictionary<string, string>>()!;
        var value = int.Parse(fields.GetValueOrDefault("value", "0"), CultureInfo.InvariantCulture);
        return new(child.Key, fields["action"], value, fields.ContainsKey(AppliedMark));
    }
}
