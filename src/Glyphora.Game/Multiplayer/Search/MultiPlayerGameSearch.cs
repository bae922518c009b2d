using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The screen that is up while a match is being found. It stays until the board opens or the player cancels.</summary>
public sealed partial class MultiPlayerGameSearch : VantrelGameObject
{
    public const float MessageSeconds = 2.5f;

    private const float PopSeconds = 0.4f;

    private BaseGameSearcher? currentSearcher;

    /// <summary>The search has ended for want of the server, and the lobby is on its way back.</summary>
    public bool HasLostServer { get; private set; }

    public void SearchNewGame(MultiplayerGameType gameType)
    {
        PlayerProgress.SetOpponentPasscode("");
        ShowMode(gameType);
        Run(CheckAvailabilityAndSearchNewGame(gameType));
    }

    public void JoinTargetedGame(string passcode)
    {
        ShowMode(MultiplayerGameType.WFriend);
        currentSearcher = wFriendGameSearcher;
        Message(TextLocalisation.Text(TextNames.JoiningFriend), hide: false);
        Run(wFriendGameSearcher.JoinGame(passcode));
    }

    public void NextMatch(MultiplayerGameType gameType)
    {
        ShowMode(gameType);
        Run(Choose(gameType).NextMatch());
        Tracking.TrackMultiplayerStep(MultiplayerStep.GameAttemptSamePartner);
    }

    public void Cancel()
    {
        Navigation.ToStartScreen();
        currentSearcher?.Cancel();
    }

    public Task<bool> CheckMultiplayerAvailability() => new LevelDataRepository().HasLevelData(LSh.Language);

    public void Message(
        string text,
        bool hide,
        Action? runAfterMessage = null,
        bool isBig = false,
        float waitAfterMessage = 1,
        float messageDuration = MessageSeconds
    )
    {
        // What the search still had to say would cover the word that it is over.
        if (HasLostServer)
            return;
        var window = isBig ? messageWindowBig : messageWindow;
        window.Label.Text = text;
        window.KillTweens();
        window.Scaled(0).ScaleTo(1, PopSeconds);
        window.Active = true;
        if (!IsShown)
            return;
        if (hide)
            After(messageDuration, () => window.ScaleTo(0, PopSeconds).OnComplete(() => window.Active = false));
        if (runAfterMessage is not null)
            After(messageDuration + 0.1f + Math.Max(waitAfterMessage, 0), runAfterMessage);
    }

    protected override void OnCreated()
    {
        cancelButton.Clicked += Cancel;
        closeButton.Clicked += Cancel;
    }

    protected override void OnShown()
    {
        messageWindow.Active = messageWindowBig.Active = HasLostServer = false;
        myName.Text = LSh.UserName;
        loadingAnimation.Play();
        cardAnimator.Play(FaceDownState);
        Appear();
    }

    protected override void OnHidden() => cardAnimator.Stop();

    /// <summary>A search that could not reach the server finds nobody: it says so, and the lobby is back.</summary>
    public void EndOffline()
    {
        if (!IsShown || HasLostServer)
            return;
        Message(TextLocalisation.Text(TextNames.OfflineTitle), hide: true);
        HasLostServer = true;
        currentSearcher?.Cancel();
        After(
            MessageSeconds,
            () =>
            {
                Navigation.CloseAllPopups();
                Navigation.ToStartScreen();
                Navigation.ToScreen<MultiPlayerPopupView>();
            }
        );
    }

    private IEnumerator CheckAvailabilityAndSearchNewGame(MultiplayerGameType gameType)
    {
        // A guest whose game started without the server has no account yet: this is the moment to make one.
        if (Platform.Accounts.CurrentUser is null)
        {
            var signing = AuthManager.SignInAnonymously();
            signing.Forget();
            yield return signing;
        }
        var generating = MultiplayerPasscodeUtils.EnsurePasscode();
        generating.Forget();
        yield return generating;
        if (!generating.IsCompletedSuccessfully && BaseGameSearcher.IsOutOfReach(generating.Exception?.InnerException))
        {
            EndOffline();
            yield break;
        }
        Run(Choose(gameType).SearchForNewGame());
        Tracking.TrackMultiplayerStep(MultiplayerStep.GameAttempt);
    }

    private BaseGameSearcher Choose(MultiplayerGameType gameType) =>
        currentSearcher = gameType switch
        {
            MultiplayerGameType.COOP => coopGameSearcher,
            MultiplayerGameType.OneVOne => oneVOneGameSearcher,
            MultiplayerGameType.WFriend => wFriendGameSearcher,
            _ => currentSearcher ?? coopGameSearcher,
        };
}
