/*
 * Settles which gold profile a player has and answers questions about gold from it. The choice is
 * kept in the preferences as a number, written by one of the two Initialize overloads or, for
 * early installs, by GetProfile. Each property goes through Profile, which reads the stored number
 * again and looks up its row in GoldProfile.All, so a newly stored choice counts from the next
 * read. Until something is stored, the answer is A.
 */
using GoldConfig.Profiles;
using static Glyphora.Levels.Language;

namespace ABTest;

/// <summary>Gives each player one gold profile for good, and answers with that profile's numbers.</summary>
public static class ToHundoOrNotToHundoABTest
{
    /// <summary>
    /// Renaming this key would cut players off from the profile they already have.
    /// </summary>
    private const string Key = "to_hundo_or_not_to_hundo_ab_test";
    private const int LastVersionWithoutProfiles = 484;
    private const int FlatLevelReward = 50;
    private const int SmallestWheel = 3;
    private static readonly DateTime ProfilesIntroduced = new(2021, 2, 15);
    private static readonly DateTime RewardBySizeIntroduced = new(2020, 12, 12);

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

    /// <summary>The gold for the single-player level just finished: the more letters on its wheel, the more.</summary>
    public static int LevelEndRewardAmount
    {
        // With profile A, wheels of 3 and 4 letters both pay 20 + 1 * 10 = 30, 5 letters pay 40
        // and 7 letters pay 60.
        get
        {
            // Players from before the reward by size keep the flat amount, whatever their profile
            // says.
            if (PlayerProgress.InstalledBefore(RewardBySizeIntroduced) || SinglePlayerBroker.LastPuzzle is not { } last)
                return FlatLevelReward;
            var letters = last.Letters.Length;
            // A puzzle with too few letters is not believed; the letters on the wheel in the scene
            // are counted instead.
            if (letters < SmallestWheel)
                letters = Scene.FindAll<WheelLetterView>().Count;
            if (letters < SmallestWheel)
                return FlatLevelReward;
            // At least one step is paid, so the smallest wheel earns the increment too.
            var steps = Math.Max(letters - SmallestWheel, 1);
            return Profile.SinglePlayerGoldReward + steps * Profile.SinglePlayerGoldRewardIncrement;
        }
    }

    private static IGoldConfig Profile => GoldProfile.All[GetProfile()];

    public static TestOptions GetProfile()
    {
        // Either sign of an early install is enough, and the version limit is inclusive: 484 still
        // counts as early.
        if (
            PlayerProgress.InstalledBefore(ProfilesIntroduced)
            || PlayerProgress.InstallationVersion <= LastVersionWithoutProfiles
        )
            PlayerProgress.SetOnce(Key, TestOptions.A);
        // A level set may name a profile that only a later version knows.
        var stored = PlayerProgress.Get(Key, TestOptions.A);
        // The names run from A = 0 to R = 16, with no Q, so a stored 17 is answered with G. Only
        // the answer changes; the stored number stays and takes effect once a version defines it.
        return Enum.IsDefined(stored) ? stored : TestOptions.G;
    }

    /// <summary>Fixes the profile, once; a negative value asks for the default of the language.</summary>
    public static void Initialize(Language language, int value)
    {
        // The first stored profile wins, so later calls change nothing and track nothing.
        if (App.Preferences.HasKey(Key))
            return;
        // Zero is a real choice, A, which is why only negative values ask for the default. Numbers
        // beyond the enum are stored as they are and left to GetProfile.
        Store(value < 0 ? (int)DefaultFor(language) : value, track: true);
    }

    /// <summary>Draws a new profile by the configured weights, which are listed from A on.</summary>
    public static void Initialize(bool track)
    {
        // The position of the drawn weight becomes the profile number, so with "0|0|100" index 2
        // is drawn, which is C. Unlike the other overload, this one does not look for a stored
        // profile and replaces it.
        var weights = OperatingSystem.IsIOS() ? Config.HundoTestPercentagesIOS : Config.HundoTestPercentages;
        Store(weights.Split('|').Index().RandomElementByWeight(option => WeightOf(option.Item)).Index, track);

        // An unreadable weight counts as 0 but keeps its place, so the entries after it still
        // match their profiles.
        static int WeightOf(string text) => int.TryParse(text, out var weight) ? weight : 0;
    }

    private static void Store(int value, bool track)
    {
        if (track)
            Tracking.TrackABTest("ToHundoOrNotToHundo", value);
        PlayerProgress.Set(Key, value);
    }

    /// <summary>
    /// G has to be named as the fallback, because the enum's own default is 0, which is A. A
    /// language belongs in one row only, since the first match is taken.
    /// </summary>
    private static TestOptions DefaultFor(Language language) =>
        defaultByLanguage
            .Where(row => row.Value.Contains(language))
            .Select(row => row.Key)
            .FirstOrDefault(TestOptions.G);
}
