namespace Vantrel.Utils;

/// <summary>Haptic feedback.</summary>
public static class VibrationService
{
    public static void Vibrate(long milliseconds)
    {
        try
        {
            Platform.Device.Vibrate(milliseconds);
        }
        catch (Exception)
        {
            // Many devices have no vibrator, and the game is the same without it.
        }
    }
}
