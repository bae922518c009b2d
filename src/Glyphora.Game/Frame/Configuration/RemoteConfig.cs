using System.Collections.Concurrent;
using System.Globalization;
using Vantrel.Storage.Repositories;

namespace Vantrel;

/// <summary>
/// The configuration fetched from the server: a global section, and one for each language that wins over it.
/// <see cref="Config"/> names the keys and holds their defaults.
/// </summary>
public static class RemoteConfig
{
    internal const string UserIdKey = "vireo_user_id_key";
    private const string UserIdKeyOld = "vireo.user_id_key";
    private const string Global = "global";

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> storage = [];
    private static readonly ConcurrentDictionary<(string Key, string Text), bool> setAside = [];
    private static bool globalConfigUpdated;

    private static bool IsLanguageChosen => PlayerProgress.HasEvent(GameEvent.LanguageSelected);

    /// <summary>Fetches the global section once a run and the language's every time; false if something failed.</summary>
    /// <remarks>
    /// The reads are asked for together, so that the start waits for the slowest of them rather than for each in
    /// turn. They are put in place in the same order as ever, the language's only once the global section is in.
    /// </remarks>
    public static async Task<bool> Initialize()
    {
        AS.APILevel = GetSDKInt();
        try
        {
            CreateUserId();
            LoadKeptCopies();
            var repository = new RemoteConfigRepository();
            var global = globalConfigUpdated ? null : repository.GetGlobal();
            var adBan = global is null ? null : RemoteConfigRepository.CheckForAdBan(App.DeviceModel);
            Language? language = IsLanguageChosen ? LSh.Language : null;
            var section = language is { } chosen ? repository.Get(chosen) : null;
            if (global is not null)
            {
                Dictionary<string, string> config;
                try
                {
                    config = await global;
                }
                catch
                {
                    // Left behind, it would otherwise fail unobserved.
                    _ = section?.ContinueWith(static read => read.Exception, TaskScheduler.Default);
                    throw;
                }
                AS.AdBanModel = await adBan!;
                UpdateConfig(Global, config);
                globalConfigUpdated = true;
            }
            if (section is not null)
                UpdateConfig(language.ToString()!, await section);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
    }

    public static async Task UpdateLanguageConfig()
    {
        if (!IsLanguageChosen)
            return;
        var language = LSh.Language;
        UpdateConfig(language.ToString(), await new RemoteConfigRepository().Get(language));
    }

    /// <summary>
    /// Until the server answers, the sections are those it gave last time, which the game keeps beside its data. A copy
    /// that does not read is no copy.
    /// </summary>
    private static void LoadKeptCopies()
    {
        foreach (var section in IsLanguageChosen ? [Global, LSh.Language.ToString()] : new[] { Global })
        {
            if (storage.ContainsKey(section))
                continue;
            try
            {
                var file = Path.Combine(App.DataFolder, section + "-config.json");
                if (
                    File.Exists(file)
                    && Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) is { } kept
                )
                    storage[section] = kept;
            }
            catch (Exception error)
                when (error
                        is IOException
                            or UnauthorizedAccessException
                            or System.Text.Json.JsonException
                            or NotSupportedException
                )
            {
                Log.Warning($"The kept copy of the {section} settings cannot be read: {error.Message}");
            }
        }
    }

    /// <summary>Replaces a section, and keeps a copy beside the game's data for a start without the server.</summary>
    public static void UpdateConfig(string type, IReadOnlyDictionary<string, string> config)
    {
        storage[type] = config;
        File.WriteAllText(Path.Combine(App.DataFolder, type + "-config.json"), Json.Serialize(config));
    }

    /// <summary>A value that does not convert gives the default, even if the global section has a good one.</summary>
    public static T GetValue<T>(string key, T defaultValue)
        where T : IParsable<T>
    {
        var text = (IsLanguageChosen ? Find(LSh.Language.ToString(), key) : null) ?? Find(Global, key);
        // Invariant first: where the comma is the decimal sign, "1.5" would read as 15.
        if (
            !T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            && !T.TryParse(text, CultureInfo.CurrentCulture, out value)
        )
            return SetAside(key, text, defaultValue);
        return value is float number && !float.IsFinite(number) ? SetAside(key, text, defaultValue) : value;
    }

    // The operator types these by hand, so a slip is named in the log, once for each key and text.
    private static T SetAside<T>(string key, string? text, T defaultValue)
    {
        if (text is not null && setAside.TryAdd((key, text), true))
            Log.Warning(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The remote setting {key} is \"{text}\", which is not a {typeof(T).Name}; the game uses {defaultValue}."
                )
            );
        return defaultValue;
    }

    /// <summary>Makes sure that the installation has its random id.</summary>
    public static void CreateUserId()
    {
        MoveOldUserId();
        if (!App.Preferences.HasKey(UserIdKey))
            App.Preferences.SetString(UserIdKey, Guid.NewGuid().ToString());
    }

    public static string UserId()
    {
        MoveOldUserId();
        return App.Preferences.GetString(UserIdKey);
    }

    public static int GetSDKInt() => Platform.Device.ApiLevel is > 0 and var level ? level : AS.DefaultAPILevel;

    private static string? Find(string section, string key) =>
        storage.GetValueOrDefault(section)?.GetValueOrDefault(key);

    private static void MoveOldUserId()
    {
        var store = App.Preferences;
        if (!store.HasKey(UserIdKeyOld))
            return;
        store.SetString(UserIdKey, store.GetString(UserIdKeyOld));
        store.DeleteKey(UserIdKeyOld);
    }
}
