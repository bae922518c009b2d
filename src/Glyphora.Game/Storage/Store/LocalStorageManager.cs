namespace Vantrel;

/// <summary>The typed store under <see cref="LS"/>. Every write is saved at once, and may be tracked.</summary>
public static class LocalStorageManager
{
    public static ChangeTrack ChangeTrack { get; set; } = new();

    public static T Get<T>(string key, T defaultValue) => StoredValues.Read(key, defaultValue);

    public static void Set<T>(string key, T value, bool saveToMemory = false)
    {
        StoredValues.Write(key, value);
        if (saveToMemory)
            ChangeTrack.Record(key, value);
    }

    public static T GetDaily<T>(string key, T defaultValue)
    {
        StoredValues.ExpireDaily(key);
        return Get(key, defaultValue);
    }

    public static void SetDaily<T>(string key, T value) => StoredValues.WriteDaily(key, value);

    public static List<T> GetList<T>(string key) => StoredValues.ReadList<T>(key);

    public static void SaveList<T>(string key, IEnumerable<T>? current) => StoredValues.WriteList(key, current);

    public static void AddToList<T>(string key, T value) => StoredValues.AppendToList(key, [value]);

    public static void ExtenList<T>(string key, IEnumerable<T> value) => StoredValues.AppendToList(key, value);

    /// <summary>Hands over the tracked writes and starts a new record.</summary>
    public static ChangeTrack FlushChanges()
    {
        var taken = ChangeTrack;
        ChangeTrack = new();
        return taken;
    }
}
