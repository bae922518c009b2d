/*
 * Turns a message and an optional time into a notification scheduled with the platform. The
 * constructor registers the channel that SendNotification names, and passes received ids to
 * OnNotificationAction.
 */
namespace Vantrel;

/// <summary>Schedules reminders on the game's own notification channel.</summary>
public sealed class AndroidLocalNotification : ILocalNotification
{
    public const string ChannelId = "Glyphora";

    private static readonly TimeSpan DefaultDelay = TimeSpan.FromHours(25);

    public AndroidLocalNotification()
    {
        Platform.Notifications.RegisterChannel(
            new(ChannelId, "Glyphora notification channel", "Game notifications", HighImportance: true)
        );
        // The callback is read when an id arrives, so it may be set after construction; while it
        // is null, ids are dropped.
        Platform.Notifications.Received += id => OnNotificationAction?.Invoke(id);
    }

    public Action<int>? OnNotificationAction { get; set; }

    public int SendNotification(string message, DateTime? fireTime)
    {
        var title = TextLocalisation.Text(TextNames.PushSubtitleText);
        // A null time means 25 hours from now: at 09:00 it gives 10:00 the next day.
        var notification = new Notification(title, message, fireTime ?? Clock.Now + DefaultDelay)
        {
            LargeIcon = "large_notification_icon",
            BigText = true,
            AutoCancel = true,
        };
        return Platform.Notifications.Send(notification, ChannelId);
    }

    public void CancelNotification(int lastNotificationId) => Platform.Notifications.Cancel(lastNotificationId);

    public bool IsOpenThroughNotification() => Platform.Notifications.OpenedThroughNotification;
}
