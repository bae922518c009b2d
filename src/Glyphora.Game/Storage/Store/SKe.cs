/*
 * Declares the name, default and scope of values that callers reach through LS; creating a key
 * reads nothing from the store. Each name is the preference key or its beginning, so changing one
 * leaves the value stored under the old name unread. None asks for remote saving, so LS.Set keeps
 * their writes out of the change track.
 */
using static Vantrel.SKUtil;

namespace Vantrel;

/// <summary>The storage keys that are not part of the player's progress.</summary>
public static class SKe
{
    /// <summary>
    /// Must not depend on language or level: LSh.Language reads it to find the current language,
    /// and VitalKeys takes its Name as the whole preference key.
    /// </summary>
    public static readonly StorageKey<Language> Language = CreateKey("current_language", Glyphora.Levels.Language.EN);
    /// <summary>
    /// Null until something is stored. Through LS the list is kept as JSON, not in the bar-joined
    /// form of the list methods.
    /// </summary>
    public static readonly StorageKey<List<string>?> EventTiles = CreateKey<List<string>?>(
        "EventTiles__",
        null,
        isLevelSensitive: true
    );
    public static readonly StorageKey<string> UserName = CreateKey("user_nickname", "Player");
    public static readonly StorageKey<string> LastPlayedEvent = CreateKey("LastPlayedEvent", "");
    public static readonly StorageKey<string> LastShownEvent = CreateKey("LastShownEvent", "");
    public static readonly StorageKey<string> LastSummarizedEvent = CreateKey("LastSummarizedEvent", "");
    public static readonly StorageKey<bool> AdminOpened = CreateKey("AdminOpened", false);
    public static readonly StorageKey<int> TotalTandrelScore = CreateKey("TotalTandrelScore", 0);

    /// <summary>The built-in level that stands in for a level beyond the last, until it is solved; 0 for none.</summary>
    public static readonly StorageKey<int> LastPlayedInfiniteLevel = PerLanguage("LastPlayedInfiniteLevel");

    public static readonly StorageKey<int> CollectedGoldAmount = PerLanguage("CollectedGoldAmount");
    public static readonly StorageKey<int> MaxWheelLetter = PerLanguage("MaxWheelLetter");
    public static readonly StorageKey<int> TriviaSelectedLevel = PerLanguage("TriviaSelectedLevel");
    public static readonly StorageKey<float> AdCount = CreateKey("AdCount", 0f);
    public static readonly StorageKey<float> TotalEarnedMoney = CreateKey("TotalEarnedMoney", 0f);
    public static readonly StorageKey<bool> DidomiConsentAgreed = CreateKey("DidomiConsentAgreed", false);

    /// <summary>
    /// In EN, MaxWheelLetter is stored as MaxWheelLetter_EN, and it reads as 0 while absent.
    /// </summary>
    private static StorageKey<int> PerLanguage(string name) => CreateKey(name, 0, isLanguageSensitive: true);
}
