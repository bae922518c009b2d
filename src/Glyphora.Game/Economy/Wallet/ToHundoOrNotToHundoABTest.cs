using GoldConfig.Profiles;
using static Glyphora.Levels.Language;

namespace ABTest;

// PENDING(shop): Initialize(bool track), and the cases in which LevelEndRewardAmount is 50.
/// <summary>Gives each player one gold profile for good, and answers with that profile's numbers.</summary>
public static class ToHundoOrNotToHundoABTest
{
    private const string Key = "to_hundo_or_not_to_hundo_ab_test";
    private const int LastVersionWithoutProfiles = 484;
    private static readonly DateTime ProfilesIntroduced = new(2021, 2, 15);

    /// <summary>Every language that is not listed starts on G.</summary>
    private static readonly Dictionary<TestOptions, Language[]> defaultByLanguage = new()
    {
        [TestOptions.A] = [AZ],
        [TestOptions.C] = [BU, DA, ID, NO, PL, PT, RO, RU, SL],
        [TestOptions.E] = [FI, LT],
        [TestOptions.F] = [CS, NL, SE],
    };

    public static int InitialGoldAmount => Profile.InitialGoldAmount;
    public static bool HasUnlimitedRewarded => Profile.HasUnlimitedRewarded;
    public static int SecretWordReward => Profile.SecretWordReward;
    public static int HundoRewardAmount => Profile.HundoRewardAmount;
    public static Config.SpinnerConfig.SpinnerReward[] Rewards => Profile.Rewards;
    public static bool ShouldGoShopWhenNoGold => Profile.ShouldGoShopWhenNoGold;
    public static bool ShouldOpenWheelWhenNoGold => Profile.ShouldOpenWheelWhenNoGold;
    public static int MultiplayerWinAward => Profile.MultiplayerWinAward;
    public static int MultiplayerLoseAward => Profile.MultiplayerLoseAward;
    public static int MultiplayerDrawAward => Profile.MultiplayerDrawAward;
    public static int MultiplayerCoopAward => Profile.MultiplayerCoopAward;
    public static int ChallengeGoldReward => Profile.ChallengeGoldReward;
    public static int SpinnerRenewalTimeInHours => Profile.SpinnerRenewalTimeInHours;

    public static int LevelEndRewardAmount =>
        SinglePlayerBroker.LastPuzzle is { Letters.Length: var letters }
            ? Profile.SinglePlayerGoldReward + Math.Max(letters - 3, 1) * Profile.SinglePlayerGoldRewardIncrement
            : 50;

    /// <summary>A level set may name a profile that only a later version knows.</summary>
    private static IGoldConfig Profile =>
        GoldProfile.All.GetValueOrDefault(GetProfile()) ?? GoldProfile.All[TestOptions.G];

    public static TestOptions GetProfile()
    {
        if (
            PlayerProgress.InstalledBefore(ProfilesIntroduced)
            || PlayerProgress.InstallationVersion <= LastVersionWithoutProfiles
        )
            PlayerProgress.SetOnce(Key, TestOptions.A);
        return PlayerProgress.Get(Key, TestOptions.A);
    }

    /// <summary>Fixes the profile, once; a negative value asks for the default of the language.</summary>
    public static void Initialize(Language language, int value)
    {
        if (App.Preferences.HasKey(Key))
            return;
        if (value < 0)
            value = (int)DefaultFor(language);
        Tracking.TrackABTest("ToHundoOrNotToHundo", value);
        PlayerProgress.Set(Key, value);
    }

    private static TestOptions DefaultFor(Language language) =>
        defaultByLanguage
            .Where(row => row.Value.Contains(language))
            .Select(row => row.Key)
            .FirstOrDefault(TestOptions.G);
}
