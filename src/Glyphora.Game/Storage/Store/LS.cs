/*
 * Resolves a storage key to its preference name and passes reads and writes on to
 * LocalStorageManager. The name depends on the language and level held in AS at the moment of the
 * call, so one key object can reach different values over time. Event counters are ints in the
 * same store, under the event's own name.
 */
namespace Vantrel;

/// <summary>Local storage: values by storage key or plain key text, and the counts of game events.</summary>
public static class LS
{
    public static T Get<T>(StorageKey<T> storageKey) => Get(storageKey.Key, storageKey.DefaultValue);

    /// <summary>
    /// Only the language is replaced; a level-sensitive key still uses the current level.
    /// </summary>
    public static T GetByLanguage<T>(StorageKey<T> storageKey, Language language) =>
        Get(storageKey.KeyByLanguage(language), storageKey.DefaultValue);

    /// <summary>
    /// Stores before it notifies, so a listener that reads the key back gets the new value.
    /// </summary>
    public static void Set<T>(StorageKey<T> storageKey, T value)
    {
        LocalStorageManager.Set(storageKey.Key, value, storageKey.SaveRemote);
        storageKey.InvokeListeners(value);
    }

    public static T Get<T>(string key, T defaultValue) => LocalStorageManager.Get(key, defaultValue);

    public static void Set<T>(string key, T value) => LocalStorageManager.Set(key, value);

    public static bool HasFlag(GameFlag storageKey) => Get(storageKey);

    public static void SetFlag(GameFlag storageKey, bool value) =>
        LocalStorageManager.Set(storageKey.Key, value, storageKey.SaveRemote);

    /// <summary>Shares its counters with <see cref="PlayerProgress.AddEvent"/>, but does not tell the cloud sync.</summary>
    public static void AddEvent(GameEvent gameEvent) =>
        LocalStorageManager.Set(gameEvent.ToString(), EventCount(gameEvent) + 1, saveToMemory: true);

    public static bool HasEvent(GameEvent gameEvent) => EventCount(gameEvent) > 0;

    public static int EventCount(GameEvent gameEvent) => Get(gameEvent.ToString(), 0);

    /// <summary>
    /// The callback hangs on the key object, not on one language or level, so it hears writes for
    /// whichever is current.
    /// </summary>
    public static void RegisterListenerOn<T>(StorageKey<T> storageKey, Action<T> callback) =>
        storageKey.ValueListeners += callback;

    public static void RemoveListenerOn<T>(StorageKey<T> storageKey, Action<T> callback) =>
        storageKey.ValueListeners -= callback;
}
