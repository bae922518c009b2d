/*
 * Keeps one backend reading together with the device time at which it arrived, and answers with
 * the reading plus the device time elapsed since. Showing the singleton starts the first fetch. A
 * read that finds the reading too old starts another, yet still returns the estimate from the old
 * one.
 */
using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Storage;

/// <summary>The backend's time: one reading, carried forward by the device's clock and renewed when it is old.</summary>
public sealed class ServerTimeService : VantrelSingleton<ServerTimeService>
{
    private static readonly TimeSpan ReadingLifetime = TimeSpan.FromSeconds(600);

    private DateTime serverTime;
    private DateTime timeObtainedAt;

    public bool Obtained => serverTime > DateTime.MinValue;

    /// <summary>The device's own time while there is no reading.</summary>
    public DateTime ServerTimeLocal
    {
        get
        {
            if (!Obtained)
                return Clock.Now;
            var elapsed = Clock.Now - timeObtainedAt;
            var time = serverTime + elapsed;
            if (elapsed > ReadingLifetime)
                Run(RefreshWhenReady());
            return time;
        }
    }

    public Wait WaitForServerTime() => Wait.Until(() => Obtained);

    protected override void OnShown() => Run(RefreshWhenReady());

    private IEnumerator RefreshWhenReady()
    {
        yield return WaitForFirebase();
        yield return WaitForTask(Refresh());
    }

    private async Task Refresh()
    {
        var utc = await MultiplayerServer.GetServerTimeGMT();
        // MinValue stands for no reading and skips the conversion, so Obtained stays false and
        // ServerTimeLocal answers with the device's clock.
        serverTime =
            utc == DateTime.MinValue ? utc : TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Provider.LocalTimeZone);
        timeObtainedAt = Clock.Now;
    }
}
