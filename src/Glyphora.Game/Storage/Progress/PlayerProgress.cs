namespace Vantrel.Storage;

/// <summary>
/// Everything the player owns and has done. Nothing is cached: each read goes to the preferences, and a write is
/// saved at once. This file holds the general operations; each subject has a file of its own beside it.
/// </summary>
public static partial class PlayerProgress
{
    /// <summary>The keys whose writes through <see cref="Set"/> are reported to the cloud sync.</summary>
    public static IReadOnlyDictionary<string, Type> KeysToBeStoredInRemoteServer { get; } =
        new Dictionary<string, Type>
        {
            [PPK.GoldAmount] = typeof(int),
            [PPK.BoughtNoAds] = typeof(int),
            [PPK.SpinRenewalTime] = typeof(string),
            [PPK.MultiplayerPasscode] = typeof(string),
            [PPK.LatestCardClaimLevel] = typeof(int),
            [PPK.InstallationVersion] = typeof(int),
            [PPK.ClaimedCards] = typeof(string),
        };

    private static readonly OneTimeProgressWork[] languageSensitiveWorkItems = [OneTimeProgressWork.FigureoutFinalPack];

    private static Preferences Store => App.Preferences;

    public static T Get<T>(string key, T defaultValue) => LocalStorageManagerOld.Get(key, defaultValue);

    public static void Set<T>(string key, T value)
    {
        LocalStorageManagerOld.Set(key, value);
        AlertIfListed(key);
    }

    public static void SetOnce<T>(string key, T value)
    {
        if (!Store.HasKey(key))
            Set(key, value);
    }

    public static void MarkDate(string key) => Set(key, Clock.Now);

    /// <summary>Reads a value that lapses to its default at midnight.</summary>
    public static T GetDaily<T>(string key, T defaultValue) => LocalStorageManagerOld.GetDaily(key, defaultValue);

    public static void SetDaily<T>(string key, T value)
    {
        LocalStorageManagerOld.SetDaily(key, value);
        AlertIfListed(key);
    }

    public static T GetLanguageSensitive<T>(string key, T defaultValue) =>
        GetLanguageSensitive(LSh.Language, key, defaultValue);

    public static T GetLanguageSensitive<T>(Language language, string key, T defaultValue) =>
        Get(KeyFor(language, key), defaultValue);

    public static void SetLanguageSensitive<T>(string key, T value) => SetLanguageSensitive(LSh.Language, key, value);

    public static void SetLanguageSensitive<T>(Language language, string key, T value) =>
        Set(KeyFor(language, key), value);

    public static List<T> GetList<T>(string key) => LocalStorageManagerOld.GetList<T>(key);

    public static void SaveList<T>(string key, IEnumerable<T>? list) => LocalStorageManagerOld.SaveList(key, list);

    public static void AddToList<T>(string key, T value) => LocalStorageManagerOld.AddToList(key, value);

    public static void ExtendList<T>(string key, IEnumerable<T> values) =>
        LocalStorageManagerOld.ExtenList(key, values);

    public static void AddEvent(GameEvent gameEvent)
    {
        var count = GetEventCount(gameEvent) + 1;
        Set(gameEvent.ToString(), count);
        // The game only ever asks whether something has happened, so later counts are not worth an upload.
        if (count <= 2)
            PlayerProgressSync.AlertProgressChange(gameEvent.ToString(), typeof(int));
    }

    public static int GetEventCount(GameEvent gameEvent) => Get(gameEvent.ToString(), 0);

    public static bool HasEvent(GameEvent gameEvent) => GetEventCount(gameEvent) != 0;

    public static void AddAllEvents()
    {
        foreach (var name in Enum.GetNames<GameEvent>())
            Store.SetInt(name, 1);
        Store.Save();
    }

    public static bool ShouldIDo(OneTimeProgressWork work) => !Store.HasKey(KeyFor(work));

    public static void OneTimeWorkComplete(OneTimeProgressWork work) => Store.SetInt(KeyFor(work), 1);

    public static bool HasRespondedToAction(string id) => Get($"response_{id}", false);

    public static void RespondToAction(string id) => Set($"response_{id}", true);

    public static bool HasInviteResponded() => Get("invite_responded", false);

    public static void InviteResponded() => Set("invite_responded", true);

    /// <summary>Progress keys put the language first; <see cref="StorageKey{T}"/> puts it last.</summary>
    internal static string KeyFor(Language language, string key) => $"{language}_{key}";

    private static string KeyFor(OneTimeProgressWork work) =>
        languageSensitiveWorkItems.Contains(work) ? KeyFor(LSh.Language, work.ToString()) : work.ToString();

    private static void AlertIfListed(string key)
    {
        if (KeysToBeStoredInRemoteServer.TryGetValue(key, out var type))
            PlayerProgressSync.AlertProgressChange(key, type);
    }

    /// <summary>Writes a number that belongs in the cloud copy although its key is not listed.</summary>
    private static void SetAndAlert(string key, int value)
    {
        Set(key, value);
        PlayerProgressSync.AlertProgressChange(key, typeof(int));
    }

    private static TimeSpan TimeSince(string dateKey) => Clock.Now - Get(dateKey, DateTime.MinValue);
}
