namespace Vantrel;

/// <summary>Names one value of <see cref="LS"/>, which may be kept apart for each language or level.</summary>
public class StorageKey<T>
{
    /// <summary>Runs after each write through <see cref="LS"/>.</summary>
    public event Action<T>? ValueListeners;

    public required string Name { get; init; }
    public required T DefaultValue { get; init; }
    public bool IsLanguageSensitive { get; init; }
    public bool IsLevelSensitive { get; init; }
    public bool SaveRemote { get; init; }

    public Type Type => typeof(T);
    public object? DefaultValueAsObject => DefaultValue;

    /// <summary>The preference key for the current language and level.</summary>
    public string Key => KeyByLanguage(AS.Language);

    public string KeyByLanguage(Language language) => KeyByLanguageLevel(language, AS.Level);

    public string KeyByLanguageLevel(Language language, int level) =>
        Name + (IsLanguageSensitive ? $"_{language}" : "") + (IsLevelSensitive ? $"_{level}" : "");

    public void InvokeListeners(T newValue) => ValueListeners?.Invoke(newValue);
}

/// <summary>A storage key for a yes-or-no value.</summary>
public sealed class GameFlag : StorageKey<bool>;
