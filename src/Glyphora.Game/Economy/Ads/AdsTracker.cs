namespace Vantrel.Economy;

/// <summary>Counts the ads of this run and the money they are estimated to have earned, for the revenue event.</summary>
public static class AdsTracker
{
    private const int UnitsPerRevenueEvent = 7;

    public static int BannerCount { get; set; }

    public static int IntersititialCount { get; set; }

    public static int RewardedCount { get; set; }

    /// <summary>Ad units since the last revenue event: 1 for a full-screen ad, 0.2 for a banner.</summary>
    public static float AdCount { get; set; }

    public static float TotalEarnedMoney { get; set; }

    public static bool ShouldFlushFacebook => AdCount >= UnitsPerRevenueEvent;

    /// <param name="ecpm">Cents for a thousand showings.</param>
    public static void AdShown(float count, float ecpm) =>
        Store(AdCount + count, TotalEarnedMoney + ecpm * 0.01f / 1000);

    public static void FlushFacebook() => Store(0, 0);

    /// <summary>Hands over the three counts and starts them anew.</summary>
    public static Dictionary<string, int> Flush()
    {
        var counts = new Dictionary<string, int>
        {
            ["inter_count"] = IntersititialCount,
            ["rewarded_count"] = RewardedCount,
            ["banner_count"] = BannerCount,
        };
        IntersititialCount = RewardedCount = BannerCount = 0;
        return counts;
    }

    private static void Store(float adCount, float money)
    {
        LS.Set(SKe.TotalEarnedMoney, TotalEarnedMoney = money);
        LS.Set(SKe.AdCount, AdCount = adCount);
    }
}
