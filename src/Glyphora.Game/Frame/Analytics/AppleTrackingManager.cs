namespace Vantrel;

/// <summary>Asks for the app-tracking permission on the one platform that has it.</summary>
public sealed class AppleTrackingManager : VantrelSingleton<AppleTrackingManager>
{
    public void AskForTracking()
    {
        if (Platform.Device.Platform == DevicePlatform.Ios)
            Platform.Device.RequestTrackingPermission();
    }
}
