/*
 * Read picks the stored form by T and Write by the value's runtime type, so a key must be read
 * with the type it was written with. Lists that are joined by bars go through ReadList and
 * WriteList instead. A daily value is an ordinary one with a second key that holds the time of
 * writing; ExpireDaily has to run before the read, as GetDaily in both store layers does.
 */
using System.Globalization;

namespace Vantrel.Storage;

/// <summary>
/// The stored form of every value, shared by both store layers. A flag is the int 1 or 0, an enumeration its number,
/// a long or a date's ticks decimal text, a list its elements joined by bars, and anything else JSON.
/// </summary>
internal static class StoredValues
{
    /// <summary>
    /// List elements must not contain this character, as ReadList would split them.
    /// </summary>
    private const char ListSeparator = '|';
    private const string DayStampPrefix = "DAY_OF____";

    private static Preferences Store => App.Preferences;
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static T Read<T>(string key, T defaultValue)
    {
        if (!Store.HasKey(key))
            return defaultValue;
        var type = typeof(T);
        if (type.IsEnum)
            return (T)Enum.ToObject(type, Store.GetInt(key));
        if (type == typeof(bool))
            return (T)(object)(Store.GetInt(key) == 1);
        if (type == typeof(int))
            return (T)(object)Store.GetInt(key);
        // The store holds single precision, so a double 0.1 comes back as about 0.100000001.
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return (T)Convert.ChangeType(Store.GetFloat(key), type, Invariant);

        var text = Store.GetString(key);
        if (type == typeof(string))
            return (T)(object)text;
        if (type == typeof(long))
            return long.TryParse(text, Invariant, out var number) ? (T)(object)number : defaultValue;
        if (type == typeof(DateTime))
            return ParseDate(text) is { } date ? (T)(object)date : defaultValue;
        return Json.DeserializeOr(text, defaultValue)!;
    }

    /// <summary>Writes the value and saves the store.</summary>
    public static void Write<T>(string key, T value)
    {
        switch (value)
        {
            case float or double or decimal:
                Store.SetFloat(key, Convert.ToSingle(value, Invariant));
                break;
            case bool or int or Enum:
                Store.SetInt(key, Convert.ToInt32(value, Invariant));
                break;
            // A null becomes empty text, so the key then exists and a string reads back as empty,
            // not as its default.
            default:
                Store.SetString(key, ToText(value));
                break;
        }
        Store.Save();
    }

    public static List<T> ReadList<T>(string key) =>
        Store.HasKey(key) ? [.. Store.GetString(key).Split(ListSeparator).Select(FromText<T>)] : [];

    public static void WriteList<T>(string key, IEnumerable<T>? list)
    {
        var texts = list?.Select(item => Convert.ToString(item, Invariant)).ToList();
        // An empty list has to remove the key: stored as empty text, it would be read back as one
        // empty element.
        if (texts is null or [])
            Store.DeleteKey(key);
        else
            Store.SetString(key, string.Join(ListSeparator, texts));
        Store.Save();
    }

    /// <summary>
    /// Rewrites the whole list: 1|2 with 3 added becomes 1|2|3. Duplicates stay.
    /// </summary>
    public static void AppendToList<T>(string key, IEnumerable<T> values) =>
        WriteList(key, ReadList<T>(key).Concat(values));

    public static void WriteDaily<T>(string key, T value)
    {
        Write(key, value);
        Write(DayStampPrefix + key, Clock.Now);
    }

    /// <summary>Forgets a daily value that was written before today. Turning the clock back keeps it.</summary>
    public static void ExpireDaily(string key)
    {
        // Whole dates are compared, so a value from 23:59 is gone at 00:01. A missing stamp reads
        // as DateTime.MinValue, so the value is dropped too.
        if (Read(DayStampPrefix + key, DateTime.MinValue).Date < Clock.Now.Date)
            Store.DeleteKey(key);
    }

    /// <summary>
    /// The range is checked because the DateTime constructor throws outside it; on null, Read falls
    /// back to the default.
    /// </summary>
    public static DateTime? ParseDate(string ticksText) =>
        long.TryParse(ticksText, Invariant, out var ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : null;

    private static string ToText<T>(T value) =>
        value switch
        {
            null => "",
            string text => text,
            long number => number.ToString(Invariant),
            DateTime date => date.Ticks.ToString(Invariant),
            _ => Json.Serialize<object>(value),
        };

    /// <summary>
    /// Text that does not convert to T throws, whereas Read gives the default for an unreadable
    /// long or date.
    /// </summary>
    private static T FromText<T>(string text) => (T)Convert.ChangeType(text, typeof(T), Invariant);
}
