/*
 * Builds keys from a name, a default and their scope without touching the store; StorageKey
 * composes the preference name from these on each use.
 */
namespace Vantrel;

/// <summary>Makes storage keys. Levels are counted per language, so a key per level is one per language too.</summary>
public static class SKUtil
{
    /// <summary>
    /// Level sensitivity forces language sensitivity: the name "EventTiles__" at level 7 in EN
    /// becomes EventTiles___EN_7.
    /// </summary>
    public static StorageKey<T> CreateKey<T>(
        string name,
        T defaultValue,
        bool isLanguageSensitive = false,
        bool isLevelSensitive = false,
        bool saveRemote = false
    ) =>
        new()
        {
            Name = name,
            DefaultValue = defaultValue,
            IsLanguageSensitive = isLanguageSensitive || isLevelSensitive,
            IsLevelSensitive = isLevelSensitive,
            SaveRemote = saveRemote,
        };

    /// <summary>
    /// SaveRemote is left false, so LS.SetFlag does not track writes of a flag made here.
    /// </summary>
    public static GameFlag CreateFlag(
        string name,
        bool defaultValue = false,
        bool isLanguageSensitive = false,
        bool isLevelSensitive = false
    ) =>
        new()
        {
            Name = name,
            DefaultValue = defaultValue,
            IsLanguageSensitive = isLanguageSensitive || isLevelSensitive,
            IsLevelSensitive = isLevelSensitive,
        };
}
