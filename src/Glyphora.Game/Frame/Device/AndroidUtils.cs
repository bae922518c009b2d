namespace Vantrel.Utils;

/// <summary>What only an Android device offers.</summary>
public static class AndroidUtils
{
    public static bool IsNotAndroid() => Platform.Device.Platform != DevicePlatform.Android;

    /// <summary>Shows the system's own toast, where there is one.</summary>
    public static void ShowToast(string text)
    {
        if (!IsNotAndroid())
            Platform.Device.ShowSystemToast(text);
    }
}
