using ABTest;

namespace Vantrel.Gameplay;

/// <summary>The main game: plays the current level, then pays its gold and opens the result.</summary>
public sealed class SinglePlayerBroker : SoloBroker
{
    private const float PauseBeforeEnding = 1.2f;
    private const float PausePerDiagonal = 0.03f;
    private const float PauseForGold = 3.2f;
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
        HeaderView.Instance.LevelFinished();
        var winsCard = Scene.Find<SinglePlayerCompleteView>(includeHidden: true)?.GetCardProgressNormalLogic() >= 100;
        Run(winsCard ? PlainEnding() : AnimatedEnding());
        SolutionManager.Instance.ShowHypeMessage();
        Tracking.TrackPuzzleCompleted(LevelInformation);
        ReportBroker.OfferWordsOf(Puzzle);
    }

    public override void ExitTheGame()
    {
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.ExitPowerUpMode();
        Navigation.ToStartScreen();
    }

    private static void Pay(int gold)
    {
        if (gold > 0)
            Scene.Find<GoldButtonView>(includeHidden: true)!.InsertedGoldAnimation(gold);
    }

    private IEnumerator PlainEnding()
    {
        yield return Wait.Seconds(PauseBeforeEnding);
        Pay(ToHundoOrNotToHundoABTest.LevelEndRewardAmount);
        Navigation.ToScreen<LevelCompleteView>(true);
    }

    private IEnumerator AnimatedEnding()
    {
        GameplayActionsManager.BackClickDisabled = true;
        yield return Wait.Seconds(PauseBeforeEnding);
        var gold = ToHundoOrNotToHundoABTest.LevelEndRewardAmount;
        var farthestDiagonal = 0;
        foreach (var box in LetterBoxViews.ToArray().Shuffled())
        {
            yield return null;
            box.DisappearAfterReward();
            farthestDiagonal = Math.Max(farthestDiagonal, box.Diagonal);
        }
        Pay(gold);
        yield return Wait.Seconds(PausePerDiagonal * farthestDiagonal + PauseForGold);
        Navigation.ToScreen<LevelCompleteView>(true);
        GameplayActionsManager.BackClickDisabled = false;
    }
}
