/*
 * Tells whether the device can take a wallpaper, and hands it one through a temporary PNG file.
 * IsPossible joins the support and permission checks and turns an exception into false;
 * SetWallpaper repeats neither check and lets exceptions reach its caller.
 */
namespace Vantrel.Cards;

/// <summary>The device's wallpaper service.</summary>
public static class AndroidWallpaperManager
{
    private const int FirstApiThatTellsSupport = 23;
    private const int FirstApiThatTellsPermission = 24;

    private static IDeviceBridge Device => Platform.Device;

    private static bool IsAndroid => Device.Platform == DevicePlatform.Android;

    /// <summary>
    /// Below API level 23 the device is not asked and counts as supporting wallpapers; other
    /// platforms are ruled out first.
    /// </summary>
    public static bool IsWallpaperSupported() =>
        IsAndroid && (Device.ApiLevel < FirstApiThatTellsSupport || Device.IsWallpaperSupported);

    public static bool IsSetWallpaperAllowed() =>
        IsAndroid && (Device.ApiLevel < FirstApiThatTellsPermission || Device.IsSetWallpaperAllowed);

    /// <summary>A device that cannot say counts as unable.</summary>
    public static bool IsPossible()
    {
        try
        {
            return IsWallpaperSupported() && IsSetWallpaperAllowed();
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Hands the picture over, cropped to the screen's shape, in a file that is gone afterwards.</summary>
    public static bool SetWallpaper(Picture wallpaperTexture)
    {
        ArgumentNullException.ThrowIfNull(wallpaperTexture);
        var file = Path.Combine(App.DataFolder, $"{Guid.NewGuid()}.png");
        try
        {
            // Written inside the try, so that a half-written file is deleted too. File.Delete
            // accepts a file that was never created.
            File.WriteAllBytes(file, wallpaperTexture.CropToFitScreenAspectRatio().EncodePng());
            Device.SetWallpaper(file);
            return true;
        }
        finally
        {
            File.Delete(file);
        }
    }
}
