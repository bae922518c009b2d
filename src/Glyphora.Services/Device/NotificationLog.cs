namespace Glyphora.Services;

/// <summary>Writes down the reminders that a phone would schedule. None of them ever fires.</summary>
internal sealed class NotificationLog(JsonLinesLog log) : INotifications
{
    private int lastId;

    public event Action<int>? Received
    {
        add { }
        remove { }
    }

    public bool OpenedThroughNotification => false;

    public void RegisterChannel(NotificationChannel channel) => log.Write("channel", channel);

    public int Send(Notification notification, string channelId)
    {
        log.Write("scheduled", new ScheduledNotification(++lastId, channelId, notification));
        return lastId;
    }

    public void Cancel(int id) => log.Write("cancelled", new CancelledNotification(id));
}
