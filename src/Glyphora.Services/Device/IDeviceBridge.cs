namespace Glyphora.Services;

/// <summary>What the game asks of the phone that it runs on.</summary>
public interface IDeviceBridge
{
    DevicePlatform Platform { get; }

    /// <summary>The Android API level, or 0 on another platform.</summary>
    int ApiLevel { get; }

    bool IsWallpaperSupported { get; }
    bool IsSetWallpaperAllowed { get; }

    /// <summary>Where the player finds the wallpaper once it is set.</summary>
    string WallpaperLocation { get; }

    /// <summary>Seconds until the screen sleeps; -1 is never, -2 the device's own setting.</summary>
    int SleepTimeout { get; set; }

    /// <summary>Makes a PNG file the home screen's wallpaper. The file may be deleted afterwards.</summary>
    void SetWallpaper(string pngPath);

    void Vibrate(long milliseconds);

    void ShowSystemToast(string text);

    void RequestTrackingPermission();
}

public enum DevicePlatform
{
    Android,
    Ios,
    Other,
}
