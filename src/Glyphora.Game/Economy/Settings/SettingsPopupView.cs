/*
 * Connects the settings popup to saved progress, audio, notifications and the other screens.
 * OnCreated wires the controls, and each showing reads the stored values back into them, so
 * changes made elsewhere appear. A switch both saves its value and applies it to the running game.
 */
using Vantrel.Init.Initializators;

namespace Vantrel.Economy;

/// <summary>The player's switches, language and account, and the ways to reach us.</summary>
public sealed partial class SettingsPopupView : PopupView
{
    /// <summary>
    /// One source for the label and the clipboard, so the player copies just what is shown.
    /// </summary>
    private static string UserIdLine =>
        TextLocalisation.Text(TextNames.UserIdLine).Replace("XXX", PlayerProgress.UserId, StringComparison.Ordinal);

    /// <summary>
    /// The pattern is also false when there is no consent platform. The link is active only while
    /// this holds, which is why its click handler can use the platform without a null check.
    /// </summary>
    private static bool HasConsentChoices =>
        UMPConsentTask.TestValue == UMPConsentTask.ConsentPlatformOption
        && Platform.ConsentPlatform is { IsReady: true, IsConsentRequired: true };

    protected override void OnCreated()
    {
        soundToggle.AddValueListener(OnSoundToggleChanged);
        musicToggle.AddValueListener(OnMusicToggleChanged);
        notificationToggle.AddValueListener(OnNotificationToggleChanged);
        languageButton.Clicked += () => Navigation.ToScreen<LanguagePopupView>();
        loginButton.Clicked += OnLoginButtonClicked;
        restorePurchaseButton.Clicked += () => RemoteActionsService.Instance.CheckRemote();
        userIdCopyButton.Clicked += OnUserIdClick;
        managePref.Clicked += () => Platform.ConsentPlatform.ShowPreferences();
        privacyButton.Clicked += () => Addresses.Open(Platform.Settings.PrivacyUrl);
        feedbackButton.Clicked += Addresses.MailSupport;
        closeButton.Clicked += Dismiss;
    }

    protected override void OnShown()
    {
        Appear();
        // Read on each showing, because the language popup opened from here can change it.
        languageButton.Text = LanguageUtil.GetNativeLanguageName(LSh.Language);
        soundToggle.SetValue(PlayerProgress.HasEnabledSounds());
        musicToggle.SetValue(PlayerProgress.HasEnabledMusic());
        notificationToggle.SetValue(PlayerProgress.HasEnabledNotifications());
        userIdText.Text = UserIdLine;
        managePref.Active = HasConsentChoices;
        // Must follow the line above, as the height depends on whether the link is active.
        FitPanel();
    }

    /// <summary>
    /// Saves the choice for later and tells the live manager, so that it takes effect at once.
    /// </summary>
    private static void OnNotificationToggleChanged(bool value)
    {
        PlayerProgress.EnableNotifications(value);
        Scene.Find<LocalNotificationManager>()!.IsNotificationEnabled = value;
    }

    private static void OnUserIdClick()
    {
        App.Clipboard = UserIdLine;
        ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.UserIdCopied));
    }

    /// <summary>
    /// The inner assignment switches the audio and passes the same value on to be saved, so the two
    /// cannot differ.
    /// </summary>
    private void OnSoundToggleChanged(bool value) => PlayerProgress.EnableSound(Audio.IsSoundEnabled = value);

    private void OnMusicToggleChanged(bool value) => PlayerProgress.EnableMusic(Audio.IsMusicEnabled = value);

    // The account popup covers this one, which comes back when it closes.
    private void OnLoginButtonClicked() => Navigation.ToRegisterView(continueWithMp: false);
}
