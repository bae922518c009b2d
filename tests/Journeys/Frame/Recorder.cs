/*
 * One object answers for three services, so a test finds what was sent to them in one place.
 * Install must run before Current is used, because Current casts whatever attribution service is
 * in place. Calls with data end in Events or Reminders, and most others do nothing.
 */
using Glyphora.Services;
using Vantrel;

namespace Glyphora.Journeys.Frame;

/// <summary>Takes the place of attribution, the social network and notifications, and keeps what they are sent.</summary>
internal sealed class Recorder : IAttribution, ISocialEvents, INotifications
{
    /// <summary>
    /// Handlers are dropped, as no notification is ever received here.
    /// </summary>
    public event Action<int>? Received
    {
        add { }
        remove { }
    }

    /// <summary>The social network's events are marked "social:".</summary>
    public List<(string Name, Dictionary<string, object?> Data)> Events { get; } = [];

    public List<Notification> Reminders { get; } = [];

    public bool IsStopped { get; private set; }

    public bool OpenedThroughNotification => false;

    public static Recorder Current => (Recorder)Platform.Attribution;

    public static void Install()
    {
        var recorder = new Recorder();
        // Only these three services are replaced. Each call brings a new recorder with empty
        // lists.
        Platform.Services = Platform.Services with
        {
            Attribution = recorder,
            Social = recorder,
            Notifications = recorder,
        };
    }

    /// <summary>
    /// The parameters are copied, so later changes to the caller's dictionary do not reach the
    /// record.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Events.Add((name, parameters.ToDictionary()));

    /// <summary>
    /// Both interfaces have this signature, so the explicit form is what tells a social event apart
    /// and adds its mark.
    /// </summary>
    void ISocialEvents.LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        LogEvent($"social:{name}", parameters);

    public void LogPurchase(
        string name,
        StoreProduct product,
        IReadOnlyDictionary<string, object?> parameters,
        bool restored
    ) => LogEvent(name, parameters);

    /// <summary>
    /// The currency serves as the name and the amount is not kept.
    /// </summary>
    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        LogEvent($"social:{currency}", parameters);

    public int Send(Notification notification, string channelId)
    {
        Reminders.Add(notification);
        // The count serves as the id: 1 for the first, 2 for the second. Cancel removes nothing,
        // so ids do not repeat.
        return Reminders.Count;
    }

    public void StopAllTracking() => IsStopped = true;

    public void SetCustomUserId(string userId) { }

    public void Start() { }

    public void ActivateApp() { }

    public void RegisterChannel(NotificationChannel channel) { }

    public void Cancel(int id) { }
}
