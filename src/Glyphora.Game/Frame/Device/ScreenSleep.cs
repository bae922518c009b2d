namespace Vantrel.Utils;

/// <summary>Keeps the screen on while the player thinks.</summary>
public static class ScreenSleep
{
    private const int Never = -1;
    private const int DeviceSetting = -2;

    public static void ScreenNeverSleep() => Platform.Device.SleepTimeout = Never;

    public static void ResetScreenSleepSetting() => Platform.Device.SleepTimeout = DeviceSetting;
}
