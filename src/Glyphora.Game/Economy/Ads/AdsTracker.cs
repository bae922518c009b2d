namespace Vantrel.Economy;

// PENDING(wheel)
public static class AdsTracker
{
    public static float AdCount { get; set; }
    public static float TotalEarnedMoney { get; set; }
    public static bool ShouldFlushFacebook => AdCount >= 7;

    public static void FlushFacebook() => AdCount = TotalEarnedMoney = 0;
}
