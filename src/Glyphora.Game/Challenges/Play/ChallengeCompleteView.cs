/*
 * Presents the outcome that ChallengeBroker has already written into ChallengesData.Playing; wins,
 * lives and status are read from there, not decided here. Draw sets the picture as it was before
 * the result and Animate moves it on to the result, so Draw has to run first. The buttons lead to
 * the next game, the list or the start screen. While videos are owed after a loss, the way to the
 * next game is a rewarded video, credited one at a time.
 */
namespace Vantrel.Challenges;

/// <summary>
/// The result of a challenge game: wins and lives so far, the prize, and the way on, which after a loss leads through
/// videos.
/// </summary>
public sealed partial class ChallengeCompleteView : PopupView, ICompleteView
{
    // Whoever is served no videos must still get on in the end.
    private const int MostFailedVideos = 5;

    /// <summary>
    /// GiveRewards indexes this directly, so a status without an entry would throw.
    /// </summary>
    private static readonly Dictionary<ChallengeStatus, AudioId> Sounds = new()
    {
        [ChallengeStatus.Won] = AudioId.LevelComplete_CardEnding,
        [ChallengeStatus.Lost] = AudioId.LevelComplete_Lose,
        [ChallengeStatus.Continue] = AudioId.LevelComplete_GoldEnding,
    };

    /// <summary>
    /// Failed displays since the view was shown or a video was last credited.
    /// </summary>
    private int couldNotBeDisplayedCount;
    private Tween? animation;

    private static Challenge Challenge => ChallengesData.Playing;

    /// <summary>
    /// Winning the whole challenge is tested first, then running out of lives. A won game that was
    /// not the last is Continue, and so is a loss with lives left.
    /// </summary>
    private static ChallengeStatus Status =>
        Challenge.IsWon ? ChallengeStatus.Won
        : Challenge.Lives <= 0 ? ChallengeStatus.Lost
        : ChallengeStatus.Continue;

    /// <summary>
    /// The life was taken when the game started, so Lives is the index of the first empty place:
    /// with 2 of 3 left, index 2 is the third icon. Null after a win, or when the row has no such
    /// icon.
    /// </summary>
    private Image? LostLife => Challenge.IsWonLastGame ? null : lives.Icons.ElementAtOrDefault(Challenge.Lives);

    /// <summary>The prize was granted with the winning move; this is where the player sees it arrive.</summary>
    public void GiveRewards()
    {
        PlayerProgress.UpdateGoldAmount();
        Audio.PlaySound(Sounds[Status]);
        // ChallengeLevelManager.GetChallengeType answers Tutorial until this event exists, so
        // every game of the first challenge counts as tutorial until that challenge is won or
        // lost.
        if (Status != ChallengeStatus.Continue)
            PlayerProgress.AddEvent(GameEvent.FirstChallengePlayed);
    }

    public void Draw()
    {
        Active = true;
        ribbon.Label.Say(Challenge.IsWonLastGame ? TextNames.multitext38 : TextNames.multitext39);
        ribbon.Color = Challenge.IsWonLastGame ? Palette.Go : Palette.Purple;
        nameText.Text = Challenge.Name;
        winBG.Active = Status == ChallengeStatus.Won;
        loseBG.Active = Status == ChallengeStatus.Lost;
        continueBG.Active = Status == ChallengeStatus.Continue;
        DrawPrize();
        lives.Show(Challenge.Lives, Challenge.TotalLives);
        // Made fully visible after Show, so that Animate has a life to fade out.
        LostLife?.Alpha = 1;
        challengeStepText.Alpha = 1;
        // CurrentLevel is the number of the game to play next, and a win has already raised it.
        // After winning game 1 it is 2, so 0 wins are drawn here and Animate changes that to 1.
        // After losing game 2 it is still 2, and 1 win is drawn.
        DrawWins(Challenge.CurrentLevel - (Challenge.IsWonLastGame ? 2 : 1));
        DrawButtons(needsVideos: !Challenge.IsWonLastGame && Challenge.VideosOwed > 0);
    }

    /// <summary>Counts the game just won, or takes away the life just lost.</summary>
    public void Animate()
    {
        if (Challenge.IsWonLastGame)
        {
            animation = Tween
                .Sequence()
                .Append(challengeStepText.DOFade(0, 0.5f))
                .AppendCallback(() => DrawWins(Challenge.CurrentLevel - 1))
                .Append(challengeStepText.DOFade(1, 1));
        }
        else if (LostLife is { } life)
        {
            // The icon fades to half during the first second; the inserted fade takes over at
            // second 1 and reaches zero at 2.5.
            animation = Tween
                .Sequence()
                .Append(life.Shake(1.5f, 1))
                .Join(life.PunchScale(Vector2.One, 1.5f))
                .Join(life.DOFade(0.5f, 1))
                .Insert(1, life.DOFade(0, 1.5f));
        }
    }

    public void ShutDown() => Active = false;

    protected override void OnCreated()
    {
        nextButton.Clicked += NextMatch;
        nextButtonAds.Clicked += NextMatchAfterAd;
        exitButton.Clicked += () => Disappear(Exit);
    }

    protected override void OnShown()
    {
        // Requested ahead of time, so that the video button need not begin with loading.
        AdsService.Instance.LoadRewardedAd();
        couldNotBeDisplayedCount = 0;
        LevelServer.Instance.TryDownloadNextChallengeLevels();
        Appear();
    }

    /// <summary>
    /// Completed and not merely stopped, so that hiding the view midway does not leave the text or
    /// the icon half faded.
    /// </summary>
    protected override void OnHidden() => animation?.Kill(complete: true);

    private static void AfterInterstitial(bool isDue, Action next)
    {
        // With Config.InterBeforeLevelComplete set, no ad is shown here. The ad's result is
        // ignored: its callback goes on to next regardless.
        if (isDue && !Config.InterBeforeLevelComplete)
            AdsService.Instance.ShowIntersitialAd(_ => next(), AdsPlacement.ChallengeIntersititial);
        else
            next();
    }

    private void DrawPrize()
    {
        var isGold = !Challenge.IsCard;
        goldImage.Active = isGold && Status == ChallengeStatus.Won;
        goldImageLose.Active = isGold && Status == ChallengeStatus.Lost;
        goldTextContainer.Active = isGold && Status == ChallengeStatus.Continue;
        goldText.Active = isGold && Status != ChallengeStatus.Lost;
        goldText.Text = $"+{Challenge.GoldAmountOrCardId}";
        cardView.Active = !isGold;
        if (isGold)
            return;
        // The scale is set for every status, as 1.16 from an earlier win could otherwise stay on
        // the card.
        cardView.Scaled(Status == ChallengeStatus.Won ? 1.16f : 1).SetCard(Challenge.GoldAmountOrCardId);
        Scene.Find<CollectionServer>()?.HandleRemoteCards();
    }

    private void DrawWins(int wins) =>
        challengeStepText.Text = $"{TextLocalisation.Text(TextNames.ingame100)}: {wins} / {Challenge.TotalLevelNumber}";

    /// <summary>
    /// The forfeit note belongs to Continue alone, since without lives there is nothing left to
    /// give up.
    /// </summary>
    private void DrawButtons(bool needsVideos)
    {
        nextButton.Active = !needsVideos;
        nextButtonAds.Active = needsVideos;
        forfeitText.Active = needsVideos && Status == ChallengeStatus.Continue;
        videoCountText.Text = $"{Challenge.VideosOwed}x";
    }

    /// <summary>
    /// Only a win makes an interstitial due on this way, whereas Exit asks for one after any game.
    /// </summary>
    private void NextMatch()
    {
        Navigation.ClosePopup();
        // Not by way of the main menu, whose offers would open over the next game while its opponent plays on.
        AfterInterstitial(
            Challenge.IsWonLastGame,
            Status == ChallengeStatus.Continue ? Navigation.ToChallengeScreen : ToList
        );
    }

    private void ToList()
    {
        Navigation.ToStartScreen();
        Navigation.ToScreen<ChallengePopupView>(closePopup: true);
    }

    private void NextMatchAfterAd() =>
        AdsService.Instance.ShowRewardedAd(
            result =>
            {
                AdsService.Instance.LoadRewardedAd();
                AdjustAfterRewardedVideo(result);
            },
            AdsPlacement.ChallengeRewarded
        );

    private void AdjustAfterRewardedVideo(AdViewResult result)
    {
        // Six failed displays raise the counter from 0 to 6; the seventh attempt then finds 6 > 5
        // and is credited whatever its result. Results other than Viewed and NotDisplayed leave
        // the counter as it is.
        if (result == AdViewResult.Viewed || couldNotBeDisplayedCount > MostFailedVideos)
        {
            couldNotBeDisplayedCount = 0;
            Challenge.InterCount++;
            ChallengesData.SaveChallenge(Challenge);
        }
        else if (result == AdViewResult.NotDisplayed)
        {
            couldNotBeDisplayedCount++;
        }
        // Redrawn after each attempt, so the badge follows the videos owed and the plain next
        // button returns when none are left.
        DrawButtons(needsVideos: Challenge.VideosOwed > 0);
    }

    private void Exit()
    {
        Navigation.HideProgressBar();
        Navigation.ClosePopup();
        AfterInterstitial(isDue: true, Navigation.ToStartScreen);
    }
}
