namespace Vantrel;

// PENDING(frame)
public static partial class Tracking
{
    public static void TrackABTest(string type, int result) { }

    public static void TrackABTest(string type, string result) { }
}
