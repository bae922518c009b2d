using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// The monthly board of one kind of match in the player's language. It pages back through the months, and below the
/// rows keeps the player's own, which follows the server live and is clicked to change the nickname.
/// </summary>
public sealed partial class LeaderboardView : VantrelGameObject
{
    private static readonly DateTime MinDate = new(2020, 9, 1);

    private MultiplayerGameType gameType;
    private DateTime serverTime;

    /// <summary>Lies in the month that is shown; the minimum date until the server's time is known.</summary>
    private DateTime leaderBoardTime;

    private Standings? standings;
    private Routine? drawing;
    private IDisposable? myScoreSubscription;

    /// <summary>The nickname has been saved, and the passcode that goes with it.</summary>
    public event Action? Renamed;

    private bool IsCurrentMonth => IsSameMonth(leaderBoardTime, serverTime);

    private bool HasPrevious => leaderBoardTime >= MinDate.AddMonths(1);

    public void Initilialize(MultiplayerGameType gameType) => this.gameType = gameType;

    public void Next()
    {
        if (!IsCurrentMonth)
            TurnPage(1);
    }

    public void Previous()
    {
        if (HasPrevious)
            TurnPage(-1);
    }

    public void DestroyGameObjects() => list.DestroyViews();

    protected override void OnCreated()
    {
        nextButton.Clicked += Next;
        previousButton.Clicked += Previous;
        userButton.Clicked += OnUserButtonClick;
        saveNameButton.Clicked += () => usernameInput.EndEdit();
    }

    protected override void OnShown()
    {
        ShowEditor(false);
        userButton.Active = false;
        Reload();
    }

    protected override void OnHidden() => Unfollow();

    protected override void OnFrame()
    {
        if (nameEditor.Active && !usernameInput.IsEditing)
            FinishEditing();
    }

    private static bool IsSameMonth(DateTime one, DateTime other) => (one.Year, one.Month) == (other.Year, other.Month);

    private void TurnPage(int months)
    {
        leaderBoardTime = leaderBoardTime.AddMonths(months);
        Reload();
    }

    // A load that is still under way is for a month that the player has left.
    private void Reload()
    {
        drawing?.Stop();
        Unfollow();
        loading.Play();
        notice.Active = false;
        list.Node.Alpha = 0.35f;
        SetArrows();
        drawing = Run(LoadAndDraw());
    }

    private IEnumerator LoadAndDraw()
    {
        // By then the tab has said which board this is.
        yield return Wait.NextFrame;
        var load = Load();
        yield return WaitForTask(load);
        if (load.IsCompletedSuccessfully)
            standings = load.GetAwaiter().GetResult();
        else
            Log.Warning($"The leaderboard could not be loaded: {load.Exception?.InnerException?.Message}");

        // What an earlier load gave still serves, unless it is another board.
        if (standings is { } held && !(IsSameMonth(held.Month, leaderBoardTime) && held.Language == LSh.Language))
            standings = null;
        loading.Active = false;
        list.Node.Alpha = 1;
        list.ScrollTo(0);
        SetTitle();
        SetArrows();
        Draw();
        if (load.IsCompletedSuccessfully && IsCurrentMonth)
            myScoreSubscription = new PlayerScoreRepository()
                .MyScoreReference(leaderBoardTime)
                .OnValueChanged(MyScoreChanged);
    }

    private async Task<Standings> Load()
    {
        await MultiplayerPasscodeUtils.EnsurePasscode();
        var now = await MultiplayerServer.GetServerTime(false);
        if (now == DateTime.MinValue)
            throw new InvalidOperationException("The server's time is not known.");
        serverTime = now;
        if (leaderBoardTime == DateTime.MinValue)
            leaderBoardTime = now;

        var (month, language) = (leaderBoardTime, LSh.Language);
        var myScore = await MultiplayerServer.GetMyScoreForDate(month);
        var repository = new PlayerScoreRepository();
        // A player who is on the board wants to see it as it is now; for the others a few minutes do not matter.
        var board = IsSameMonth(month, now)
            ? await repository.GetLeaderBoard(language, gameType, month, standings?.IsReachedBy(myScore) ?? false)
            : await repository.GetLeaderBoardForDate(language, gameType, month);
        return new(
            gameType,
            language,
            month,
            [.. board?.Values.AsEnumerable() ?? []],
            Platform.Accounts.RequireUserId(),
            myScore
        );
    }

    private void Draw()
    {
        standings?.MyScore.UserName = LSh.UserName;
        list.Show(standings);
        notice.Active = standings is not { Board.Count: > 0 };
        noticeText.Say(standings is null ? TextNames.LeaderboardFailed : TextNames.LeaderboardEmpty);
        userButton.Active = standings is not null;
        if (standings is null)
            return;
        myScoreView.Initialize(gameType, standings.MyScore, isMyScore: true);
        myScoreView2.Initialize(gameType, standings.MyScore, isMyScore: true);
    }

    private void SetTitle()
    {
        var title = TextLocalisation.Text(IsCurrentMonth ? TextNames.leaderboardtext3 : TextNames.ingame4);
        if (leaderBoardTime != DateTime.MinValue)
        {
            var month = TextLocalisation.GetMonthText(leaderBoardTime.Month);
            var language = LanguageUtil.GetNativeLanguageName(LSh.Language);
            var mode = TextLocalisation.Text(
                gameType == MultiplayerGameType.OneVOne ? TextNames.multitext59 : TextNames.multitext61
            );
            title += $"<br>{month} {leaderBoardTime.Year} {language} {mode}";
        }
        leaderBoardTitle.Text = title.ReplaceLineEndings("");
    }

    private void SetArrows() => (previousButton.Interactable, nextButton.Interactable) = (HasPrevious, !IsCurrentMonth);

    private void MyScoreChanged(DatabaseSnapshot snapshot)
    {
        if (standings is null || snapshot.As<PlayerScore>() is not { } score)
            return;
        standings = standings with { MyScore = MultiplayerServer.Keep(score) };
        Draw();
    }

    private void Unfollow()
    {
        myScoreSubscription?.Dispose();
        myScoreSubscription = null;
    }

    private void ShowEditor(bool editing) => (leaderBoardBG.Active, nameEditor.Active) = (!editing, editing);

    private void OnUserButtonClick()
    {
        ShowEditor(true);
        usernameInput.Text = LSh.UserName;
        usernameInput.BeginEdit();
    }

    private void FinishEditing()
    {
        if (usernameInput.Status == EditStatus.Canceled)
        {
            ShowEditor(false);
        }
        else if (string.IsNullOrWhiteSpace(usernameInput.Text))
        {
            usernameInput.Shake(0.6f, strength: 4, randomness: 0);
            usernameInput.Text = "";
            usernameInput.BeginEdit();
        }
        else
        {
            ShowEditor(false);
            // Not a routine of this view: hidden half way, it would leave the player's passcode released.
            Navigation.Run(SaveName(usernameInput.Text));
        }
    }

    private IEnumerator SaveName(string name)
    {
        yield return Navigation.Get<RegisterPopupView>().SaveUsername(name);
        Draw();
        Renamed?.Invoke();
    }
}
