namespace Vantrel;

/// <summary>
/// Keeps a month of reminders scheduled: a morning and an evening one on one day, and on the next one at the hour
/// when the player plays most.
/// </summary>
public sealed class LocalNotificationManager : VantrelGameObject
{
    private const string LastNotificationIdKey = "last_notification_id";
    private const int FirstSupportedApiLevel = 28;
    private const int MorningTime = 10;
    private const int EveningTime = 20;

    private ILocalNotification? localNotification;

    /// <summary>Switching it off stops further scheduling; what is scheduled stays.</summary>
    public bool IsNotificationEnabled { get; set; }

    private ILocalNotification Notifier => localNotification ??= new AndroidLocalNotification();

    public void SendNotificationText(TextNames text, DateTime? fireTime = null)
    {
        if (!IsNotificationEnabled || fireTime < Clock.Now)
            return;
        App.Preferences.SetInt(LastNotificationIdKey, Notifier.SendNotification(TextLocalisation.Text(text), fireTime));
        App.Preferences.Save();
    }

    public void TrackOpeningThroughNotification()
    {
        if (Notifier.IsOpenThroughNotification())
            Tracking.TrackAppOpenThroughNotification();
    }

    public void SetLocalNotificationManagerBasedOnPlatform() => localNotification = new AndroidLocalNotification();

    protected override void OnCreated() => IsNotificationEnabled = PlayerProgress.HasEnabledNotifications();

    protected override void OnShown() => Run(SetupNotifications());

    private IEnumerator SetupNotifications()
    {
        yield return WaitForGameLoad();
        yield return Wait.Seconds(10);
        if (AS.APILevel < FirstSupportedApiLevel)
            yield break;
        SetLocalNotificationManagerBasedOnPlatform();

        var targetHour = TargetHour();
        var sendFor = PlayerProgress.Get(PPK.LastNotificationSendFor, DateTime.MinValue);
        var yesterday = Clock.Now.Date.AddDays(-1);
        if (sendFor < yesterday)
            sendFor = yesterday;

        while (sendFor < Clock.Now.AddMonths(1))
        {
            var nextDay = sendFor.Date.AddDays(1);
            SendNotificationText(TextNames.ingame57, nextDay.AddHours(EveningTime));
            SendNotificationText(TextNames.ingame56, nextDay.AddHours(MorningTime));
            SendNotificationText(TextNames.PushNotification7, nextDay.AddDays(1).AddHours(targetHour));
            sendFor = sendFor.AddDays(2);
            PlayerProgress.Set(PPK.LastNotificationSendFor, sendFor);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The hour when the player starts most levels, unless that is too early or too late to disturb them.</summary>
    private static int TargetHour()
    {
        var busiest = Enumerable.Range(0, 24).MaxBy(PlayerProgress.GetPlayingIntensityByHour);
        return busiest is >= 11 and <= 21 ? busiest : EveningTime;
    }
}
