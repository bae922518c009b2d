namespace Vantrel;

/// <summary>Application state: the few process-wide values that a few owners write and everybody reads.</summary>
public static class AS
{
    internal const int DefaultAPILevel = 35;

    public static Language Language { get; set; }
    public static int Level { get; set; }

    /// <summary>The device model is on the server's list of those that cannot cope with ads.</summary>
    public static bool AdBanModel { get; set; }

    public static int APILevel { get; set; } = DefaultAPILevel;
    public static bool LowMemory { get; set; }
    public static DateTime LowMemoryMarkTime { get; set; }
}
