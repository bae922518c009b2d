namespace Vantrel;

/// <summary>The least time between two interstitials, drawn for each player when it is first needed.</summary>
public static class InterBufferABTest
{
    private const string Key = "inter_buffer_ab_test";
    private const int StartVersion = 509;

    /// <summary>0 or less means no spacing.</summary>
    public static int BufferInSeconds => GetProfile();

    public static int GetProfile()
    {
        var forEveryone = Config.InterBufferInSeconds;
        if (forEveryone >= 0)
        {
            PlayerProgress.SetOnce(Key, forEveryone);
            return forEveryone;
        }
        if (PlayerProgress.InstallationVersion < StartVersion)
            PlayerProgress.SetOnce(Key, 0);
        else if (!App.Preferences.HasKey(Key))
            Initialize(track: false);
        return PlayerProgress.Get(Key, 0);
    }

    /// <summary>Draws a spacing. This experiment is never reported, whatever <paramref name="track"/> says.</summary>
    public static void Initialize(bool track) =>
        PlayerProgress.Set(Key, ABTestItem.PickOption(Config.InterBufferTestSubjects, defaultOption: 0));
}

/// <summary>The first single-player level that is followed by an interstitial.</summary>
public static class InterStartLevelABTest
{
    public const int StartLevel = 13;
}
