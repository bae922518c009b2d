using System.Globalization;

namespace Vantrel.Storage.Repositories;

/// <summary>Reads and marks the actions that wait under a player's lasting id. Failures are logged, not thrown.</summary>
public static class RemoteActionsRepository
{
    private const string AppliedMark = "applied";

    /// <summary>
    /// Every well-formed action, possibly none; null when they could not be read. A malformed one is named in the
    /// log and left out, and the others are applied all the same.
    /// </summary>
    public static async Task<List<RemoteAction>?> Read(string recordedUserId)
    {
        try
        {
            var children = (await ActionsOf(recordedUserId).Read()).Children;
            List<RemoteAction> actions = [];
            foreach (var child in children)
            {
                if (Parse(child) is { } action)
                    actions.Add(action);
                else
                    Log.Warning($"The remote action {child.Key} is malformed, so it is left out: {child.Json}");
            }
            return actions;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return null;
        }
    }

    /// <summary>
    /// Says whether the mark was written. It is written once: a device whose mark was refused learns that another has
    /// applied the action.
    /// </summary>
    /// <param name="mark">What tells this device's mark from another's.</param>
    public static async Task<bool> Applied(string recordedUserId, string id, string mark)
    {
        try
        {
            await ActionsOf(recordedUserId).DirectChild(id).Child(AppliedMark).Write(mark);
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

    private static RemoteAction? Parse(DatabaseSnapshot child)
    {
        try
        {
            var fields = child.As<Dictionary<string, string>>();
            if (fields?.GetValueOrDefault("action") is not { } kind)
                return null;
            var value = int.Parse(fields.GetValueOrDefault("value", "0"), CultureInfo.InvariantCulture);
            return new(child.Key, kind, value, fields.GetValueOrDefault(AppliedMark));
        }
        catch (Exception error) when (error is FormatException or OverflowException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
