/*
 * Decides from stored dates, counts and levels whether an ad, prompt or discount may appear now.
 * The methods only answer: recording that something was shown is left to the caller, and without
 * that record the waiting times and counts here do not advance. Low memory holds back banners and
 * the loading of interstitials, but is not checked when one is about to be shown.
 */
using Discount;

namespace Vantrel.Storage;

// When ads, prompts and discounts may interrupt the player.
public static partial class PlayerProgress
{
    private const int FirstBannerLevel = 5;
    private const int LevelsToPreloadInterstitials = 2;
    private const int FirstDiscountLevel = 13;
    private const int DiscountsPerDay = 2;

    private static bool IsLowOnMemory => Config.ShouldActOnLowMemory && AS.LowMemory;

    public static bool HasAds() => Get(PPK.BoughtNoAds, 0) == 0;

    public static bool ShouldShowBannerAds()
    {
        if (IsLowOnMemory && Config.ShouldDestroyBannerOnLowMemory)
            return false;
        return !MemoryRanLowWithin(Config.LowMemoryBannerTimeInSeconds)
            && (LSh.CurrentLevel >= FirstBannerLevel || CurrentGame.IsMultiplayer || CurrentGame.IsChallenge)
            && HasAds();
    }

    /// <summary>
    /// Loading starts two levels before showing: with a start level of 12, from level 10.
    /// </summary>
    public static bool ShouldLoadIntersitialAds() =>
        !MemoryRanLowWithin(Config.LowMemoryInterTimeInSeconds)
        && GetsInterstitialsFrom(InterStartLevelABTest.StartLevel - LevelsToPreloadInterstitials);

    public static bool ShouldShowIntersitialAds()
    {
        if (!GetsInterstitialsFrom(InterStartLevelABTest.StartLevel))
            return false;
        var buffer = InterBufferABTest.BufferInSeconds;
        // A buffer below 1 turns the wait off; with 90, the next ad may come 90 seconds after the
        // stored time.
        return buffer < 1 || TimeSince(PPK.InterstialAdShowTime).TotalSeconds >= buffer;
    }

    public static bool ShouldShowAskForRating() =>
        !HasEvent(GameEvent.RespondedToAskForRating)
        && LSh.CurrentLevel >= Config.FirstLevelToAskForRating
        && IsPromptDue(PPK.AskForStoreRatingPopupShownAtLevel, Config.NumberOfLevelsToShowAskRating);

    public static bool ShouldShowBuyNoAds() =>
        IsPromptDue(PPK.AskForBuyNoAdsPopupShownAtLevel, Config.NumberOfLevelsToAskForBuyNoAds);

    public static bool CanShowDiscountRandomly() =>
        GetDaily(PPK.HintPackDiscountShowCountDaily, 0) < DiscountsPerDay
        && Get<HintpackDiscount?>(PPK.CurrentHintPackDiscount, null) is null or { IsExpired: true }
        && LSh.CurrentLevel >= FirstDiscountLevel;

    public static bool CanShowNoadsDiscountRandomly() =>
        TimeSince(PPK.NoAdsDiscountDate).TotalHours > Config.NoadsDiscountHourDiff;

    private static bool MemoryRanLowWithin(int seconds) =>
        IsLowOnMemory && (Clock.Now - AS.LowMemoryMarkTime).TotalSeconds < seconds;

    /// <summary>
    /// The level limit binds single-player games only; the other modes pass it at once.
    /// </summary>
    private static bool GetsInterstitialsFrom(int level) =>
        (LSh.CurrentLevel >= level || !CurrentGame.IsSinglePlayer) && HasAds();

    private static bool IsPromptDue(string shownAtLevelKey, int levelsBetween)
    {
        var last = Get(shownAtLevelKey, 0);
        // Shown at level 20 with 15 levels between, the prompt is due again at level 35.
        return last == 0 || LSh.CurrentLevel - last >= levelsBetween;
    }
}
