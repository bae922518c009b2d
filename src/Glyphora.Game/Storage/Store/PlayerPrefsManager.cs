using System.Globalization;

namespace Vantrel.Storage;

/// <summary>Reads and writes one raw preference as text, the form in which values travel to the cloud.</summary>
public static class PlayerPrefsManager
{
    private static readonly Dictionary<Type, Slot> Slots = new()
    {
        [typeof(int)] = new(
            key => App.Preferences.GetInt(key).ToString(Invariant),
            (key, text) => App.Preferences.SetInt(key, Convert.ToInt32(text, Invariant))
        ),
        [typeof(string)] = new(
            key => App.Preferences.GetString(key),
            (key, text) => App.Preferences.SetString(key, text ?? "")
        ),
        [typeof(float)] = new(
            key => App.Preferences.GetFloat(key).ToString(Invariant),
            (key, text) => App.Preferences.SetFloat(key, Convert.ToSingle(text, Invariant))
        ),
    };

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string Get(string key, Type type) => SlotOf(type).Get(key);

    /// <summary>Does not save the store. A text that is not of the type throws.</summary>
    public static void Set(string key, string? value, Type type) => SlotOf(type).Set(key, value);

    private static Slot SlotOf(Type type) =>
        Slots.GetValueOrDefault(type) ?? throw new ArgumentException("Invalid type!");

    private sealed record Slot(Func<string, string> Get, Action<string, string?> Set);
}
