namespace Vantrel;

/// <summary>One platform's way of scheduling reminders.</summary>
public interface ILocalNotification
{
    /// <summary>Told the id of a notification that fires while the game is running.</summary>
    Action<int>? OnNotificationAction { get; set; }

    /// <summary>Schedules a notification for a local time and returns its id.</summary>
    int SendNotification(string message, DateTime? fireTime);

    void CancelNotification(int lastNotificationId);

    bool IsOpenThroughNotification();
}
