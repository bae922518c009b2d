using ABTest;

namespace Vantrel.Gameplay;

/// <summary>The main game: plays the current level, then pays its gold and opens the result.</summary>
public sealed class SinglePlayerBroker : SoloBroker
{
    private const float PauseBeforeEnding = 1.2f;
    private const float PausePerDiagonal = 0.03f;
    private const float PauseForGold = 3.2f;

    /// <summary>The reward of the finished level, until the ending hands it to the gold counter.</summary>
    private int owedGold;
    private const int LargestRecordedWheel = 7;

    /// <summary>The puzzle loaded last; the size of its wheel sets the level's reward.</summary>
    public static CrosswordPuzzle? LastPuzzle { get; set; }

    /// <summary>Until when the lucky wheel pays double.</summary>
    public static DateTime LuckyWheel2XTime { get; set; }

    public override void Initialize()
    {
        Begin(LSh.CurrentLevel, CrosswordPuzzleRepository.LoadLevel(LSh.CurrentLevel));
        LastPuzzle = Puzzle;
        if (Puzzle.Letters.Length is <= LargestRecordedWheel and var letters && letters > LS.Get(SKe.MaxWheelLetter))
            LS.Set(SKe.MaxWheelLetter, letters);
    }

    public override void SolveWord(string word)
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        SolutionManager.Instance.SolveTheWord(Puzzle, word);
        CheckCompleted();
    }

    public override void CompleteTheGame(bool isForced, bool showCompleteScreen)
    {
        LS.Set(SKe.LastPlayedInfiniteLevel, 0);
        GameBootstrap.LevelFinished();
        LevelManager.CompleteCurrent();
        // A second device sees the level reached, without waiting for the next board to open here.
        _ = PlayerProgressSync.Send();
        HeaderView.Instance.LevelFinished();
        owedGold = Math.Max(ToHundoOrNotToHundoABTest.LevelEndRewardAmount, 0);
        var winsCard = Scene.Find<SinglePlayerCompleteView>(includeHidden: true)?.GetCardProgressNormalLogic() >= 100;
        Run(winsCard ? PlainEnding() : AnimatedEnding());
        SolutionManager.Instance.ShowHypeMessage();
        Tracking.TrackPuzzleCompleted(LevelInformation);
        ReportBroker.OfferWordsOf(Puzzle);
    }

    // A hint that was paid for and is still armed goes back, as it does on every other way out.
    public override void ExitTheGame()
    {
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.SwitchedOffPowerUpMode();
        Navigation.ToStartScreen();
    }

    // The level counts as played already, so closing the game on its last word must not cost the reward.
    protected override void OnQuit() => PlayerProgress.UpdateGold(owedGold, "LevelEnd", false);

    private void Pay()
    {
        if (owedGold > 0)
            Scene.Find<GoldButtonView>(includeHidden: true)!.InsertedGoldAnimation(owedGold);
        owedGold = 0;
    }

    private IEnumerator PlainEnding()
    {
        yield return Wait.Seconds(PauseBeforeEnding);
        Pay();
        Navigation.ToScreen<LevelCompleteView>(true);
    }

    private IEnumerator AnimatedEnding()
    {
        GameplayActionsManager.BackClickDisabled = true;
        yield return Wait.Seconds(PauseBeforeEnding);
        var farthestDiagonal = 0;
        foreach (var box in LetterBoxViews.ToArray().Shuffled())
        {
            yield return null;
            box.DisappearAfterReward();
            farthestDiagonal = Math.Max(farthestDiagonal, box.Diagonal);
        }
        Pay();
        yield return Wait.Seconds(PausePerDiagonal * farthestDiagonal + PauseForGold);
        Navigation.ToScreen<LevelCompleteView>(true);
        GameplayActionsManager.BackClickDisabled = false;
    }
}
