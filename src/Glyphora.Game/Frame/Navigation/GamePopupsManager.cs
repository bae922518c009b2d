using ABTest;

namespace Vantrel.Navigation;

/// <summary>Now and then opens an offer by itself: the lucky wheel, or gold for a video.</summary>
public sealed class GamePopupsManager : VantrelGameObject
{
    private static readonly TimeSpan QuietAfterInstall = TimeSpan.FromSeconds(30);

    /// <summary>When either popup was last shown, whoever opened it.</summary>
    public static DateTime LastShowed { get; set; }

    /// <summary>Opens the offer that is due, a second from now; false when none is.</summary>
    public bool Show()
    {
        var firstRun = PlayerProgress.FirstRunDate;
        var isDue =
            (Clock.Now - LastShowed).TotalMinutes >= Config.LuckyWheelBufferInMinutes
            && firstRun != DateTime.MinValue
            && (Clock.Now - firstRun).Duration() > QuietAfterInstall;
        if (!isDue || AS.AdBanModel)
            return false;

        if (PlayerProgress.IsSpinAvailable())
            ShowSoon<LuckyWheelPopupView>();
        else if (ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
            ShowSoon<HundoRewardedPopupView>();
        else
            return false;
        return true;
    }

    private void ShowSoon<T>()
        where T : PopupView
    {
        LastShowed = Clock.Now;
        After(1, () => Navigation.ToScreen<T>());
    }
}
