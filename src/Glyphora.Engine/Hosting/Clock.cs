namespace Glyphora.Engine;

/// <summary>Game time and the wall clock, both the host's.</summary>
public static class Clock
{
    public static TimeProvider Provider => Stage.Current.Options.Time;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Seconds of game time since the start; it follows the time scale and stands still while paused.</summary>
    public static double Time => Stage.Current.Time;

    public static double UnscaledTime => Stage.Current.UnscaledTime;

    public static float DeltaTime => Stage.Current.DeltaTime;

    public static long Frame => Stage.Current.Frame;

    public static float TimeScale
    {
        get => Stage.Current.TimeScale;
        set => Stage.Current.TimeScale = value;
    }
}
