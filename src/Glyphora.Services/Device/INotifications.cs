namespace Glyphora.Services;

/// <summary>The device's scheduled local notifications.</summary>
public interface INotifications
{
    /// <summary>The notification with this id fired while the game was running.</summary>
    event Action<int>? Received;

    bool OpenedThroughNotification { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification and returns its id.</summary>
    int Send(Notification notification, string channelId);

    void Cancel(int id);
}

public sealed record NotificationChannel(string Id, string Name, string Description, bool HighImportance);

/// <summary>A reminder, due at a local time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime)
{
    public string? LargeIcon { get; init; }
    public bool BigText { get; init; }
    public bool AutoCancel { get; init; }
}
