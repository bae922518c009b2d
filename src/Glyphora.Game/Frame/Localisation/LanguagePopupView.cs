namespace Vantrel;

/// <summary>
/// Where the player picks the game's language. On the first run it cannot be closed without a choice, and confirming
/// lets the loading sequence go on; later it opens from the settings.
/// </summary>
public sealed partial class LanguagePopupView : PopupView
{
    private readonly Dictionary<Language, LanguageButtonView> buttons = [];
    private Language? currentLanguage;
    private bool isFirstTimeLanguageSelection;

    protected override float HiddenScale => 0;

    protected override void OnCreated()
    {
        confirmButton.Clicked += OnConfirmClick;
        closeButton.Clicked += OnClosePopup;
        CreateLanguageLayout();
    }

    protected override void OnShown()
    {
        isFirstTimeLanguageSelection = !PlayerProgress.HasEvent(GameEvent.LanguageSelected);
        closeButton.Active = !isFirstTimeLanguageSelection;
        Appear();
    }

    private void CreateLanguageLayout()
    {
        var group = new ToggleGroup { AllowSwitchOff = true };
        foreach (var language in Languages.Offered)
        {
            var button = scrollView.Content.Spawn(new LanguageButtonView(language, group));
            button.LanguageChanged += SetCurrentLanguage;
            buttons[language] = button;
        }
        if (PlayerProgress.HasEvent(GameEvent.LanguageSelected))
            ToggleLanguage(LSh.Language);
    }

    private void ToggleLanguage(Language language) => buttons[language].Select();

    /// <summary>The title and the button speak the language picked, for a player who cannot read the current one.</summary>
    private void SetCurrentLanguage(Language language)
    {
        currentLanguage = language;
        title.Label.Say(LanguageUtil.GetNativeLanguageName(language));
        confirmButton.Text = TextLocalisation.Text(TextNames.ConfirmText, language);
        confirmButton.Active = true;
    }

    private void OnConfirmClick()
    {
        if (currentLanguage is not { } language)
            return;
        CardGridLayoutView.LanguageChanged = true;
        LSh.SetLanguage(language);
        OnClosePopup();
        Navigation.UpdateCurrentScreen();
    }

    private void OnClosePopup()
    {
        if (!isFirstTimeLanguageSelection)
        {
            Dismiss();
            return;
        }

        // The first card's picture is the backdrop of level 1, so it is fetched ahead of everything else.
        if (Config.FirstCardsForLanguage.TryGetValue(AS.Language, out var cardId))
            CollectionServerHelper.DownloadForce(cardId).Forget();
        Disappear(() =>
        {
            ClosePopup(sound: true);
            GameBootstrap.GameLoader?.LoadGame();
        });
    }
}
