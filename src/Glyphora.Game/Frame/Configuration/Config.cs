using System.Runtime.CompilerServices;
using static Glyphora.Levels.Language;

namespace Vantrel;

/// <summary>
/// The game's tunable numbers. Each asks the remote configuration anew, under its own name unless a key is given, and
/// falls back on the default written here.
/// </summary>
public static partial class Config
{
    public const int MPLockVersion = 427;
    public const string DefaultChallengePowerupMap = "1-1|2-1|3-2";
    public const int DefaultChallengeBasePrice = 100;

    // Prices and rewards, in gold.
    public static int HintPrice => Price(100);
    public static int TargetedHintPrice => Price(200);
    public static int ChallengeBasePrice => Price(DefaultChallengeBasePrice);

    public static int BonusCacheGoldSecret => Value(3);
    public static int BonusCacheGoldBonus => Value(1);

    // Unlocks and prompts.
    public static int ChallengeUnlockLevel => Value(10);
    public static int MultiplayerUnlockLevel => Value(20);
    public static int FirstLevelToAskForRating => Value(13);
    public static int NumberOfLevelsToShowAskRating => Value(50);
    public static int NumberOfLevelsToAskForBuyNoAds => Value(40);
    public static bool GameplayHarass => Flag(true);
    public static int OfflineTimeInSeconds => Value(14400, "OfflineTimeInSeconds1");

    // The lucky wheel. Chances are in percent.
    public static int LuckyWheelBufferInMinutes => Value(15);
    public static int RandomChangeOfShowingWheelOnBeginning => Value(20);
    public static int X2SpinMinLevel => Value(16);
    public static int Lucky2XPercentage => Value(3);

    /// <summary>How many seconds a doubled wheel lasts.</summary>
    public static int Lucky2XTime => Value(900);

    // Discounts.
    public static int HintpackDiscountShowPercentageMax => Value(10);
    public static int NoadsDiscountShowPercentageMax => Value(10);
    public static float NoadsDiscountHourDiff => Value(1.5f);
    public static int ShowDiscountPercentage => Value(1);

    // Ads.
    public static int FirstLevelToInter => Value(0);
    public static int LastAdBufferInMinutesForUnpauseAds => Value(15);
    public static bool InterBeforeLevelComplete => Flag(true);
    public static int ShowBannerBanned => Value(1);
    public static int ShowInterBanned => Value(1);
    public static float RewardedAdWait => Value(10f);

    /// <summary>From 0 up, this overrides the spacing of interstitials that was drawn for the player.</summary>
    public static int InterBufferInSeconds => Value(-1);

    // Low memory. The last three share one key on the server, each with its own default.
    public static bool ShouldActOnLowMemory => Flag(true);
    public static bool ShouldDestroyBannerOnLowMemory => Flag(true, nameof(LowMemoryBannerTimeInSeconds));
    public static int LowMemoryBannerTimeInSeconds => Value(600);
    public static int LowMemoryInterTimeInSeconds => Value(300, nameof(LowMemoryBannerTimeInSeconds));

    // Matchmaking. A wait of 0 seconds never asks for a bot.
    public static float BotRequestWaitTimeOneVOne => Value(35f);
    public static float BotRequestWaitTimeCOOP => Value(15f);
    public static int RatingMultiplier => Value(30);

    // Challenges: one entry for each difficulty.
    public static string ChallengeSolveSpeedConfig => Value("20-18-15");
    public static string ChallengeHintUseProbabilityConfig => Value("50-45-40");
    public static string ChallengePowerupMapConfig => Value(DefaultChallengePowerupMap);

    // The options and weights of experiments.
    public static string FirstLevelToShowInterTestSubjects => Value("9|10|11|12|13");
    public static string InterBufferTestSubjects => Value("0|30|60|90");
    public static string BannerDestructionTestSubjects => Value("30|60|480");
    public static string HundoTestPercentages => Value("10|0|10|0|10|10|10|0|0", "NewHundoTestPercentages");
    public static string HundoTestPercentagesIOS => Value("10|0|0|0|10|0|10|0|0", "NewHundoTestPercentagesIOS");
    public static int AppleTrackABTestPercentage => Value(100);
    public static int FirstSpinNotFreeABTestPercentage => Value(50);

    /// <summary>The first card a player wins: a city where the language is spoken.</summary>
    public static Dictionary<Language, int> FirstCardsForLanguage =>
        new()
        {
            [AZ] = 3022,
            [BR] = 3023,
            [BU] = 3024,
            [CH] = 3087,
            [CS] = 3025,
            [DA] = 3026,
            [DE] = 3049,
            [EN] = 3001,
            [ES] = 3005,
            [FI] = 3027,
            [FR] = 3002,
            [GR] = 3052,
            [HR] = 3028,
            [HU] = 3029,
            [ID] = 3090,
            [IT] = 3004,
            [JPH] = 3014,
            [LT] = 3031,
            [MA] = 3032,
            [NL] = 3017,
            [NO] = 3011,
            [PL] = 3009,
            [PT] = 3006,
            [RO] = 3033,
            [RU] = 3021,
            [SE] = 3010,
            [SK] = 3034,
            [SL] = 3036,
            [TR] = 3083,
            [UK] = 3020,
        };

    /// <summary>Below zero, paying would give the player gold; such a price counts as unset.</summary>
    private static int Price(int defaultValue, [CallerMemberName] string key = "") =>
        Value(defaultValue, key) is var price and >= 0 ? price : defaultValue;

    private static T Value<T>(T defaultValue, [CallerMemberName] string key = "")
        where T : IParsable<T> => RemoteConfig.GetValue(key, defaultValue);

    private static bool Flag(bool defaultValue, [CallerMemberName] string key = "") =>
        Value(defaultValue ? 1 : 0, key) == 1;
}
