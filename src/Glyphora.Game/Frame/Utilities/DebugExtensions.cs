namespace Extensions;

/// <summary>Aids for finding out where the time goes.</summary>
public static class DebugExtensions
{
    public static void TrackExecutionTime(string tagName) => Log.Info($"{tagName} - {Clock.Time}");
}
