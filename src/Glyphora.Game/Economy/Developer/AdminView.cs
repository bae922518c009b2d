/*
 * Connects the testers' controls to the stored progress and reports the resulting state as text.
 * OnCreated attaches the handlers, and OnShown refreshes the fields, the version line and the
 * summary from what is stored at that moment. The two number fields act through IfPositive as soon
 * as they report a change, with no button to confirm. Handlers that alter something the summary
 * prints end with WriteSummary, or the popup would go on showing the old values.
 */
using System.Globalization;
using ABTest;
using Vantrel.Connectivity;
using Vantrel.Storage.Repositories;

namespace Vantrel.Economy;

/// <summary>The testers' popup: the build and its A/B options, and shortcuts to states that take long to reach.</summary>
public sealed partial class AdminView : PopupView
{
    private const int ShortOfflineSeconds = 30;
    private const int LevelsPerCard = 5;
    private const int FallbackApiLevel = 35;

    protected override void OnCreated()
    {
        levelInputField.Changed += text => IfPositive(text, SetLevel);
        goldInputField.Changed += text => IfPositive(text, SetGold);
        // The click handler cannot await the removal, so the task is started and let go, and
        // nothing here reports when it ends.
        removeRemoteProgress.Clicked += () => RemoveRemoteProgress().Forget();
        resetChallenges.Clicked += ChallengesData.Reset;
        shortenOfflineAllowedTime.Clicked += () => AllowOffline(ShortOfflineSeconds);
        resetOfflineAllowedTime.Clicked += () => AllowOffline(Config.OfflineTimeInSeconds);
        withAds.Clicked += BringAdsBack;
        shuffleTests.Clicked += ShuffleTests;
        closeButton.Clicked += () => ClosePopup(sound: true);
    }

    protected override void OnShown()
    {
        LS.Set(SKe.AdminOpened, true);
        // Silently, because setting the level throws away the one in progress.
        levelInputField.SetWithoutNotify($"{LSh.CurrentLevel}");
        goldInputField.SetWithoutNotify($"{PlayerProgress.CurrentGoldAmount()}");
        version.Text = $"{App.Version}.{CurrentBuildNumber.Code}   {LSh.Language}";
        WriteSummary();
    }

    /// <summary>
    /// Ignores empty text, anything that is not a whole number, zero and negatives, so clearing a
    /// field leaves the stored value as it was.
    /// </summary>
    private static void IfPositive(string text, Action<int> apply)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number > 0)
            apply(number);
    }

    private static void SetLevel(int level)
    {
        PlayerProgress.SetLevel(level);
        // Integer division rounds down to a multiple of five, to keep the claim level in step with
        // the new level: 13 gives 10, and 4 gives 0.
        PlayerProgress.Set(PPK.LatestCardClaimLevel, level / LevelsPerCard * LevelsPerCard);
    }

    private static void SetGold(int gold)
    {
        PlayerProgress.SetGold(gold);
        Scene.Find<GoldButtonView>()?.UpdateGoldAmount();
    }

    private static async Task RemoveRemoteProgress() => await new PlayerProgressRepository().Remove();

    private static void BringAdsBack()
    {
        PlayerProgress.Set(PPK.BoughtNoAds, 0);
        App.Preferences.DeleteKey(PPK.BoughtNoAds);
    }

    private static int ApiLevel()
    {
        // The lambda overwrites this only if the device call succeeds, so a failed read leaves the
        // fallback of 35.
        var level = FallbackApiLevel;
        DescriptiveError.Attempt(nameof(ApiLevel), () => level = Platform.Device.ApiLevel);
        return level;
    }

    private void AllowOffline(int seconds)
    {
        PlayerProgress.Set(PPK.AllowedOfflineTime, seconds);
        WriteSummary();
    }

    private void ShuffleTests()
    {
        ToHundoOrNotToHundoABTest.Initialize(track: false);
        InterBufferABTest.Initialize(track: false);
        ABTestService.Instance.RestartABs();
        // Comes last, because the summary reads the profiles that the calls above have just set.
        WriteSummary();
    }

    private void WriteSummary()
    {
        var system = App.OperatingSystem;
        // The arguments are joined as objects, so a null adds nothing. For "Android OS API-34" the
        // replacement leaves "34", which parses and is printed as a number; a system text that
        // still holds letters does not parse and adds no text.
        abTestSummary.Text = string.Concat(
            ABTestService.Instance.Summary(),
            $"ToHundoOrNotToHundoABTest: {ToHundoOrNotToHundoABTest.GetProfile()}\n",
            $"\n\n\nCurrentOfflineTime: {PlayerProgress.Get(PPK.UserOfflineTime, 0f)}\n",
            $"AllowedOfflineTime: {PlayerProgress.Get(PPK.AllowedOfflineTime, Config.OfflineTimeInSeconds)}\n",
            $"CurrentNerworkStatus: {NetworkConnectivityTracker.CurrentStatus}\n",
            system,
            int.TryParse(system.Replace("Android OS API-", ""), out var described) ? described : null,
            ApiLevel()
        );
    }
}
