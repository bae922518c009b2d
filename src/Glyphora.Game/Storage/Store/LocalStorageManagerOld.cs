namespace Vantrel.Utils;

/// <summary>
/// The untracked typed store under <see cref="PlayerProgress"/>. Unlike <see cref="LocalStorageManager"/>, it reads
/// an absent enumeration as 0 whatever the default, and an absent text as empty rather than null.
/// </summary>
public static class LocalStorageManagerOld
{
    public static T Get<T>(string key, T defaultValue)
    {
        if (typeof(T).IsEnum)
            defaultValue = default!;
        else if (typeof(T) == typeof(string))
            defaultValue ??= (T)(object)"";
        return StoredValues.Read(key, defaultValue);
    }

    public static void Set<T>(string key, T value) => StoredValues.Write(key, value);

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
}
