/*
 * Counts spins up to the configured maximum and gives them back once the renewal time has passed.
 * No timer does this: the count is reset when GetSpinCount, or IsSpinAvailable through it, next
 * runs.
 */
using ABTest;

namespace Vantrel.Storage;

// The lucky wheel. The second spin opens a window; when that has passed, all spins come back.
public static partial class PlayerProgress
{
    internal const string SpinCountKey = "spin_count";
    private const string LastSpinDateKey = "spin_count_date";
    private const int SpinThatOpensWindow = 2;

    public static ILuckyWheelListener? LuckyWheelListener { get; set; }

    /// <summary>The spins used.</summary>
    public static int GetSpinCount()
    {
        if (Get(SpinCountKey, 0) >= SpinThatOpensWindow && TimeSince(PPK.SpinRenewalTime) > TimeSpan.Zero)
            Store.SetInt(SpinCountKey, 0);
        return Get(SpinCountKey, 0);
    }

    public static bool IsSpinAvailable() => GetSpinCount() < Config.SpinnerConfig.MaxDailySpinCount;

    public static void IncreaseSpinCount()
    {
        // Reads the stored count without the reset, so IsSpinAvailable or GetSpinCount has to run
        // first for an expired window to be cleared.
        var count = Get(SpinCountKey, 0) + 1;
        if (count > Config.SpinnerConfig.MaxDailySpinCount)
            return;
        // Equality keeps a third spin from pushing the renewal time further ahead.
        if (count == SpinThatOpensWindow)
            Set(PPK.SpinRenewalTime, Clock.Now.AddHours(ToHundoOrNotToHundoABTest.SpinnerRenewalTimeInHours));
        AlertIfListed(PPK.SpinRenewalTime);
        SetAndAlert(SpinCountKey, count);
        LuckyWheelListener?.SpinCountChanged();
    }

    public static DateTime GetLastSpinDate()
    {
        // Without a readable date this also writes: yesterday is stored and the count returns to
        // 0.
        if (StoredValues.ParseDate(Get(LastSpinDateKey, "0")) is { } date)
            return date;
        var yesterday = Clock.Now.AddDays(-1);
        Set(LastSpinDateKey, yesterday);
        Set(SpinCountKey, 0);
        return yesterday;
    }
}
