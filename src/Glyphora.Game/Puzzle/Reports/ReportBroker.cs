using Vantrel.Storage.Repositories;

namespace Vantrel.Gameplay;

/// <summary>
/// The word report, as a game mode: a level is put up again without its grid, and the word that the player forms or
/// picks is sent to the people who keep the word lists.
/// </summary>
public sealed class ReportBroker : SoloBroker
{
    private const int ShortestWord = 3;
    private const float SendTimeout = 10;

    private string? currentWord;
    private bool isSending;

    /// <summary>The words that can be reported as invalid.</summary>
    public static HashSet<string> SolvedWords { get; set; } = [];

    public static ReportType ReportType { get; set; }

    /// <summary>The report concerns the level just finished, which is one before the current.</summary>
    public static bool LevelEnd { get; set; }

    private static bool IsForMissingWord => ReportType == ReportType.WordMissing;

    private static ReportPanel Panel => Scene.Find<ReportPanel>(includeHidden: true)!;

    public static void OfferWordsOf(CrosswordPuzzle puzzle) =>
        SolvedWords = [.. puzzle.SolvedBonusWords, .. puzzle.SolvedWords];

    public override void Initialize()
    {
        // A number alone does not always lead back to the same level: endless ones may be drawn at random.
        var levelId = LSh.CurrentLevel - (LevelEnd ? 1 : 0);
        var played = Scene.Find<SinglePlayerBroker>()!.LevelInformation;
        Begin(levelId, played?.LevelId == levelId ? played.Level : CrosswordPuzzleRepository.LoadLevel(levelId));
        (currentWord, isSending) = (null, false);
        Panel.ShowInstructions(IsForMissingWord);
    }

    /// <summary>Takes the word to report. Nothing is ever solved in this mode.</summary>
    public override void SolveWord(string word)
    {
        var isInLevel = Puzzle.Lookup.ContainsKey(word) || Puzzle.BonusWords.Contains(word);
        if (word.Length < ShortestWord || isInLevel == IsForMissingWord)
        {
            currentWord = null;
            SolutionManager.Instance.OnWordNotFound(Puzzle, word);
            if (isInLevel && word.Length >= ShortestWord)
                ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.reportAlreadyExists));
            return;
        }
        currentWord = word;
        if (!IsForMissingWord)
            return;
        SolutionManager.Instance.HideSelected();
        Panel.AskToConfirm(word);
    }

    /// <summary>A report has no grid to fill, so it never ends that way.</summary>
    public override void CompleteTheGame(bool isForced, bool showCompleteScreen) { }

    public override void ExitTheGame()
    {
        SolutionManager.Instance.HideSelected();
        Navigation.CloseAllPopups();
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.ExitPowerUpMode();
        Navigation.Get<GameplayView>().ReportContainer.Active = false;
        Navigation.ToGameplayScreen();
    }

    public void Cancel()
    {
        if (!isSending)
            ExitTheGame();
    }

    public void Report()
    {
        if (isSending)
            return;
        if (currentWord is null)
            ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.ReportEnterWord));
        else
            Run(SendAndLeave(currentWord));
    }

    // After a failure the player stays with the word, and can try again.
    private IEnumerator SendAndLeave(string word)
    {
        isSending = true;
        Navigation.ShowProgressBar();
        var sending = Send(word);
        yield return WaitForTask(sending, SendTimeout);
        if (sending.IsCompletedSuccessfully)
        {
            ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.ingame40), 1, Leave);
            yield break;
        }
        DescriptiveError.Log(sending.Exception?.InnerException ?? new TimeoutException(), "SendReport");
        Navigation.HideProgressBar();
        ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.ReportFailed));
        isSending = false;

        void Leave()
        {
            Navigation.HideProgressBar();
            ExitTheGame();
        }
    }

    private async Task Send(string word) =>
        await new ReportRepository().Send(
            new ReportModel
            {
                Language = $"{LevelInformation.Language}",
                LevelHash = Puzzle.LevelHash,
                Word = word,
                Type = $"{ReportType}",
                LevelId = LevelInformation.LevelId,
                UserId = PlayerProgress.UserId,
                Date = Clock.Now,
            }
        );
}
