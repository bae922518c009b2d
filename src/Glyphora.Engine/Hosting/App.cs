using System.Runtime.InteropServices;

namespace Glyphora.Engine;

/// <summary>The program and the machine it runs on.</summary>
public static class App
{
    private const string DeviceIdFile = "device-id";

    public static event Action? LowMemory;

    public static Preferences Preferences => Options.Preferences;

    /// <summary>The only source of chance, for the main thread.</summary>
    public static Random Random => Options.Random;

    /// <summary>Where the game keeps its caches.</summary>
    public static string DataFolder => Options.DataFolder;

    public static Mixer Mixer => Stage.Current.Mixer;

    public static bool IsEditor => Options.IsEditor;

    /// <inheritdoc cref="StageOptions.UnwritableLogFolder"/>
    public static string? UnwritableLogFolder => Options.UnwritableLogFolder;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"Desktop {RuntimeInformation.RuntimeIdentifier}";

    /// <summary>Made up once for each data folder; it says nothing about the machine.</summary>
    public static string DeviceId
    {
        get
        {
            var file = Path.Combine(DataFolder, DeviceIdFile);
            if (!File.Exists(file) || !Guid.TryParse(File.ReadAllText(file), out var id))
                File.WriteAllText(file, (id = Guid.NewGuid()).ToString());
            return id.ToString("N");
        }
    }

    /// <summary>Frames a second; 0 or less leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => Stage.Current.TargetFrameRate;
        set => Stage.Current.TargetFrameRate = value;
    }

    public static string Clipboard
    {
        get => Options.Device.Clipboard;
        set => Options.Device.Clipboard = value;
    }

    private static StageOptions Options => Stage.Current.Options;

    /// <summary>Opens a web or mail address; false for any other kind, and when nothing could open it.</summary>
    public static bool OpenUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https" or "mailto"
        && Options.Device.Open(address);

    internal static void RaiseLowMemory() => LowMemory?.Invoke();
}
