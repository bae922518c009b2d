using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Storage;

/// <summary>Where the player logs in, or goes on as a guest, and chooses the name that other players see.</summary>
public sealed partial class RegisterPopupView : PopupView
{
    /// <summary>The popup was opened on the way to multiplayer, and leads on to it once the player is registered.</summary>
    public bool ToMultiplayerGame { get; set; }

    /// <summary>Runs what must come to its end, and take the progress indicator away, even if this popup closes.</summary>
    private static AuthManager Manager => Scene.Find<AuthManager>()!;

    public void OnClose() => Dismiss();

    /// <summary>A routine for the caller to run on its own object; it works whether or not this popup is shown.</summary>
    public IEnumerator SaveUsername(string username)
    {
        var name = UserNames.Clean(username);
        if (name != "" && name != LSh.UserName)
            yield return Manager.Run(Rename(name));
        ShowEditor(false);
        Finish();
    }

    protected override void OnCreated()
    {
        closeButton.Clicked += OnClose;
        fbConnectButton.Clicked += () => LogIn(AuthType.Facebook);
        googleConnectButton.Clicked += () => LogIn(AuthType.Google);
        appleConnectButton.Clicked += () => LogIn(AuthType.Apple);
        anonButton.Clicked += () => OnLoginResult(new(AuthType.Anonymous, IsSuccess: true));
        editUserNameButton.Clicked += StartEditing;
        saveUserNameButton.Clicked += () => usernameInput.EndEdit();
        usernameInput.EditEnded += OnEditEnded;
    }

    protected override void OnShown()
    {
        ShowEditor(false);
        Refresh();
        Appear();
    }

    private void Refresh()
    {
        usernameText.Say(LSh.UserName != "" ? LSh.UserName : TextNames.Mptext53);
        var loginType = StoredLogin.LoginType;
        anonCheckMark.Active = loginType == AuthType.Anonymous;
        fbCheckMark.Active = loginType == AuthType.Facebook;
        googleCheckMark.Active = loginType == AuthType.Google;
        appleCheckMark.Active = loginType == AuthType.Apple;
    }

    private void LogIn(AuthType loginType)
    {
        Tracking.TrackMultiplayerStep(MultiplayerStep.LoginButtonClicked);
        Navigation.ShowProgressBar();
        Manager.Register(loginType, OnLoginResult);
    }

    private void OnLoginResult(AuthResult result)
    {
        Tracking.TrackMultiplayerStep(result.IsSuccess ? MultiplayerStep.LoggedSuccess : MultiplayerStep.LoginFail);
        if (result.IsSuccess)
        {
            // It asked the player to sign in, which is done.
            WithdrawWarning();
            Manager.Run(CompleteLogin(result));
        }
        else
            Warn(TextLocalisation.Text(TextNames.multitext53));
    }

    private IEnumerator CompleteLogin(AuthResult result)
    {
        yield return Wait.NextFrame;
        StoredLogin.Write(result);
        yield return WaitAndLogFailure(PlayerProgressSync.Revert());
        RestoredProgress.Show();

        if (!MultiplayerPasscodeUtils.HasPasscode)
        {
            var name = UserNames.CleanOrDefault(
                LSh.UserName != "" ? LSh.UserName : Platform.Accounts.CurrentUser?.DisplayName
            );
            if (name != LSh.UserName)
                yield return Rename(name);
            ShowEditor(false);
        }
        Navigation.HideProgressBar();
        Finish();
    }

    /// <summary>The passcode is made from the name, so a new name needs a new passcode.</summary>
    private IEnumerator Rename(string name)
    {
        name = UserNames.Shorten(name);
        LS.Set(SKe.UserName, name);
        // Or a later restore would bring back the old name beside the new passcode.
        PlayerProgressSync.AlertProgressChange(SKe.UserName.Key, typeof(string));
        Navigation.ShowProgressBar();
        yield return WaitForTask(MultiplayerPasscodeUtils.RemoveOldUser());
        yield return WaitAndLogFailure(MultiplayerPasscodeUtils.GeneratePasscode());
        Refresh();
        if (name.Equals(UserNames.Default, StringComparison.OrdinalIgnoreCase))
            Warn(TextLocalisation.Text(TextNames.multitext127));
        Navigation.HideProgressBar();
    }

    private static IEnumerator WaitAndLogFailure(Task task)
    {
        yield return WaitForTask(task);
        if (task.Exception?.InnerException is { } error)
            Log.Error(error);
    }

    private void Finish()
    {
        Refresh();
        if (ToMultiplayerGame && IsShown)
            Run(LeadOnToMultiplayer());
    }

    private IEnumerator LeadOnToMultiplayer()
    {
        yield return Wait.NextFrame;
        if (!ToMultiplayerGame || !PlayerProgress.IsRegisteredUser())
            yield break;
        ToMultiplayerGame = false;
        Navigation.CloseAllPopups();
        if (PlayerProgress.HasEvent(GameEvent.MultiplayerUnlockedShown))
            Navigation.ToScreen<MultiPlayerPopupView>();
        else
            Navigation.ToScreen<UnlockMultiplayer>();
    }

    private void StartEditing()
    {
        ShowEditor(true);
        usernameInput.Text = "";
        usernameInput.BeginEdit();
    }

    /// <summary>Enter, the save button and a click elsewhere all save; Escape has emptied the field again.</summary>
    private void OnEditEnded(string text)
    {
        if (!IsShown)
            return;
        ShowEditor(false);
        if (string.IsNullOrWhiteSpace(text))
            nameRow.Shake(0.6f, strength: 4, randomness: 0);
        else
            Run(SaveUsername(text));
    }

    private void ShowEditor(bool editing)
    {
        usernameText.Active = editUserNameButton.Active = !editing;
        usernameInput.Active = saveUserNameButton.Active = editing;
    }
}
