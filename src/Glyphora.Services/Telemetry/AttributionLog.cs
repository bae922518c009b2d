/*
 * Logs attribution events once Start has run. They pass through Write, which drops them after
 * StopAllTracking, holds back up to 100 before Start and drops the rest. The user id must be set
 * before Start for the sessionStart line to carry it.
 */
namespace Glyphora.Services;

/// <summary>
/// Attribution that stays on this machine. Events from before the start are held back, because the player may yet
/// refuse to be tracked.
/// </summary>
internal sealed class AttributionLog(JsonLinesLog log) : IAttribution
{
    private const int MaxHeldBack = 100;

    private readonly List<(string Name, object Data)> heldBack = [];
    private string userId = "";
    private bool isStarted;
    private bool isStopped;

    public void SetCustomUserId(string userId) => this.userId = userId;

    public void Start()
    {
        // Set first, or Write would queue the session line behind the held events. Those follow it
        // in their old order, stamped with the time of Start.
        isStarted = true;
        Write("sessionStart", new SessionStart(userId));
        heldBack.ForEach(held => Write(held.Name, held.Data));
        heldBack.Clear();
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Write(name, parameters.ToDictionary());

    public void LogPurchase(
        string name,
        StoreProduct product,
        IReadOnlyDictionary<string, object?> parameters,
        bool restored
    ) => Write(name, new AttributedPurchase(product, restored, parameters.ToDictionary()));

    public void StopAllTracking() => isStopped = true;

    private void Write(string name, object data)
    {
        if (isStopped)
            return;
        if (isStarted)
            log.Write(name, data);
        else if (heldBack.Count < MaxHeldBack)
            heldBack.Add((name, data));
    }
}
