namespace Vantrel;

/// <summary>Shortcuts to the current language, level and user name.</summary>
public static class LSh
{
    public static event Action<Language>? OnLanguageSelected;

    /// <summary>The chosen language. Chinese and Japanese are no longer offered, so their players get English.</summary>
    public static Language Language
    {
        get
        {
            var stored = LS.Get(SKe.Language);
            return AS.Language = stored.IsOffered() ? stored : Language.EN;
        }
    }

    public static int CurrentLevel => AS.Level = App.Preferences.GetInt(PlayerProgress.LevelKey(Language), 1);

    public static string UserName => LS.Get(SKe.UserName);

    public static void SetLanguage(Language language)
    {
        AS.Language = language;
        LS.AddEvent(GameEvent.LanguageSelected);
        LS.Set(SKe.Language, language);
        TextLocalisation.SetLanguage(language);
        OnLanguageSelected?.Invoke(language);
        _ = RemoteConfig.UpdateLanguageConfig();
    }
}
