namespace Vantrel.Storage;

// When, and for how long, the player plays.
public static partial class PlayerProgress
{
    private const string LevelStartTimeKey = "last_level_start_time";
    private const string LevelStopTimeKey = "last_level_stop_time";
    private const string CardTimerKey = "card_timer";

    public static void UpdateLastLevelPauseTime(bool pauseStatus) =>
        MarkDate(pauseStatus ? LevelStopTimeKey : LevelStartTimeKey);

    public static DateTime GetLastLevelStartTime() => Get(LevelStartTimeKey, DateTime.MinValue);

    /// <summary>Seconds from the last start to the last stop; 0 while a level is being played.</summary>
    public static double GetLastSessionDuration()
    {
        var start = GetLastLevelStartTime();
        var stop = Get(LevelStopTimeKey, DateTime.MinValue);
        return start == DateTime.MinValue || stop < start ? 0 : (stop - start).TotalSeconds;
    }

    /// <summary>Reminders are sent at the hour of the day in which the player starts the most games.</summary>
    public static void IncreaseGameplayByHour()
    {
        var hour = Clock.Now.Hour;
        Set(HourKey(hour), GetPlayingIntensityByHour(hour) + 1);
    }

    public static int GetPlayingIntensityByHour(int hour) => Get(HourKey(hour), 0);

    public static void SetCardTimer() => SetLanguageSensitive(CardTimerKey, Clock.Now);

    public static DateTime GetCardTimerDate() =>
        GetLanguageSensitive(CardTimerKey, Clock.Now).AddHours(CardsConfig.GoldGenerationRateInHours);

    public static long GetTimeSpanSinceCardTimer() => GetCardTimerDate().Ticks - Clock.Now.Ticks;

    private static string HourKey(int hour) => $"{PPK.GameplayByHour}_{hour}";
}
