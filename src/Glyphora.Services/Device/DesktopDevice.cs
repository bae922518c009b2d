namespace Glyphora.Services;

/// <summary>
/// Answers as a recent Android phone would, so that every feature is on. The wallpaper is kept as a picture in the
/// data folder; what a desktop cannot do is left undone.
/// </summary>
internal sealed class DesktopDevice(string dataFolder) : IDeviceBridge
{
    public DevicePlatform Platform => DevicePlatform.Android;
    public int ApiLevel => 34;
    public bool IsWallpaperSupported => true;
    public bool IsSetWallpaperAllowed => true;
    public string WallpaperLocation => Path.GetFullPath(Path.Combine(dataFolder, "wallpaper.png"));
    public int SleepTimeout { get; set; } = -2;

    public void SetWallpaper(string pngPath) => File.Copy(pngPath, WallpaperLocation, overwrite: true);

    public void Vibrate(long milliseconds) { }

    public void ShowSystemToast(string text) { }

    public void RequestTrackingPermission() { }
}
