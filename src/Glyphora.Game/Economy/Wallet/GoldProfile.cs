/*
 * Holds the gold economy as a table with one complete set of numbers per test group, read through
 * a single interface. ToHundoOrNotToHundoABTest works out the player's TestOptions value, takes
 * that row and hands out its numbers, so the row decides what play pays and what is offered when
 * gold runs out. The lookup is a plain dictionary index, so a TestOptions member without a row
 * here would throw as soon as a number is asked for.
 */
using ABTest;
using static Vantrel.Config.SpinnerConfig;

namespace GoldConfig.Profiles;

/// <summary>Every number of the gold economy that differs between players.</summary>
public interface IGoldConfig
{
    int InitialGoldAmount { get; }
    bool HasUnlimitedRewarded { get; }
    int SecretWordReward { get; }
    /// <summary>
    /// Zero in exactly those rows where HasUnlimitedRewarded is false: B, D, H and I.
    /// </summary>
    int HundoRewardAmount { get; }
    SpinnerReward[] Rewards { get; }
    /// <summary>
    /// WalletBehavior tests this before the wheel flag, so where both are true, as in J to R, a
    /// player who cannot pay goes to the shop.
    /// </summary>
    bool ShouldGoShopWhenNoGold { get; }
    bool ShouldOpenWheelWhenNoGold { get; }
    int SinglePlayerGoldReward { get; }
    /// <summary>
    /// Paid at least once per level on top of SinglePlayerGoldReward, so J, K and P, whose base is
    /// 0, still pay 5 for the smallest wheel.
    /// </summary>
    int SinglePlayerGoldRewardIncrement { get; }
    int MultiplayerWinAward { get; }
    int MultiplayerLoseAward { get; }
    int MultiplayerDrawAward { get; }
    int MultiplayerCoopAward { get; }
    int ChallengeGoldReward { get; }
    int SpinnerRenewalTimeInHours { get; }
}

/// <summary>The built-in gold profiles.</summary>
internal sealed record GoldProfile(
    int InitialGoldAmount,
    bool HasUnlimitedRewarded,
    int SecretWordReward,
    int HundoRewardAmount,
    SpinnerReward[] Rewards,
    bool ShouldGoShopWhenNoGold,
    bool ShouldOpenWheelWhenNoGold,
    int SinglePlayerGoldReward,
    int SinglePlayerGoldRewardIncrement,
    int MultiplayerWinAward,
    int MultiplayerLoseAward,
    int MultiplayerDrawAward,
    int MultiplayerCoopAward,
    int ChallengeGoldReward,
    int SpinnerRenewalTimeInHours
) : IGoldConfig
{
    /// <summary>
    /// The arguments are positional and mostly integers, so two swapped numbers still compile;
    /// check a new row against the parameter order of the record.
    /// </summary>
    public static readonly Dictionary<TestOptions, GoldProfile> All = new()
    {
        [TestOptions.A] = new(1000, true, 5, 50, X, true, false, 20, 10, 100, 25, 25, 50, 500, 3),
        [TestOptions.B] = new(1000, false, 5, 0, Y, false, false, 20, 10, 100, 25, 25, 50, 500, 3),
        [TestOptions.C] = new(1000, true, 5, 50, X, false, true, 20, 10, 100, 25, 25, 50, 500, 3),
        [TestOptions.D] = new(1000, false, 5, 0, Y, false, true, 20, 10, 100, 25, 25, 50, 500, 3),
        [TestOptions.E] = new(1000, true, 5, 30, Y, true, false, 20, 5, 50, 10, 10, 25, 400, 4),
        [TestOptions.F] = new(500, true, 5, 30, Y, true, false, 10, 5, 50, 10, 10, 25, 300, 4),
        [TestOptions.G] = new(500, true, 5, 25, Z, true, false, 10, 5, 50, 10, 10, 25, 300, 5),
        [TestOptions.H] = new(500, false, 5, 0, Z, true, false, 5, 5, 50, 10, 10, 25, 300, 11),
        [TestOptions.I] = new(500, false, 5, 0, X, true, false, 5, 5, 50, 10, 10, 25, 300, 11),
        [TestOptions.J] = new(1000, true, 5, 25, Z, true, true, 0, 5, 20, 5, 10, 20, 200, 5),
        [TestOptions.K] = new(2000, true, 5, 30, Z, true, true, 0, 5, 20, 5, 10, 20, 200, 5),
        [TestOptions.L] = new(1000, true, 5, 30, Z, true, true, 5, 5, 20, 5, 10, 20, 200, 5),
        [TestOptions.M] = new(2000, true, 5, 30, Z, true, true, 5, 5, 20, 5, 10, 20, 250, 5),
        [TestOptions.N] = new(1000, true, 5, 30, Z, true, true, 5, 2, 20, 5, 10, 20, 250, 5),
        [TestOptions.O] = new(2000, true, 5, 30, Z, true, true, 5, 2, 20, 5, 10, 20, 250, 5),
        [TestOptions.P] = new(500, true, 5, 25, Z, true, true, 0, 5, 20, 5, 10, 20, 250, 5),
        [TestOptions.R] = new(500, true, 5, 25, Z, true, true, 5, 2, 20, 5, 10, 20, 250, 5),
    };
}
