namespace Glyphora.Services;

/// <summary>Attribution analytics: events with parameters, under the player's lasting id.</summary>
public interface IAttribution
{
    void SetCustomUserId(string userId);

    void Start();

    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(string name, StoreProduct product, IReadOnlyDictionary<string, object?> parameters, bool restored);

    /// <summary>Ends tracking for this run; a later start does not undo it.</summary>
    void StopAllTracking();
}
