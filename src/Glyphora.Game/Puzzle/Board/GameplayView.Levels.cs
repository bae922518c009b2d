namespace Vantrel.Gameplay;

// Getting hold of a playable single-player level, whatever state the downloads are in.
public sealed partial class GameplayView
{
    private const float DownloadTimeout = 3;

    private static string Levelset => PlayerProgress.GetLevelsetName(LSh.Language);

    /// <summary>Letters that the wheel lacks are taken as a sign of a faulty record.</summary>
    private bool HasOpenLetters => gameBroker.LevelInformation.Puzzle.ContainsOpenLetters;

    // A new player's first board should not stand before a blurred picture.
    private static IEnumerator WaitForFirstCard(int checks, float interval, float lastPause = 0)
    {
        if (LSh.CurrentLevel != 1 || !Config.FirstCardsForLanguage.TryGetValue(LSh.Language, out var cardId))
            yield break;
        if (CardImages.IsBigImageDownloaded(cardId))
            yield break;
        for (var check = 0; check < checks && !CardImages.IsBigImageDownloaded(cardId); check++)
            yield return Wait.Seconds(interval);
        yield return Wait.Seconds(lastPause);
    }

    private static IEnumerator DownloadLevelIfMissing()
    {
        if (Levelset != "" && !CrosswordPuzzleRepository.LevelsetLevelExists(Levelset))
            yield return DownloadLevel();
    }

    private static Wait DownloadLevel() =>
        WaitForTask(LevelServerHelper.DownloadLevel(LSh.Language, Levelset, LSh.CurrentLevel), DownloadTimeout);

    private static Level? TryLoad(Func<Level> load)
    {
        try
        {
            return load();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            DescriptiveError.Log(error, "LoadLevel");
            return null;
        }
    }

    private Level StartBroker()
    {
        gameBroker.Initialize();
        return gameBroker.LevelInformation.Level;
    }

    // Leaving hides the screen, which ends the start that waits for this routine.
    private IEnumerator LoadLevelOrLeave()
    {
        if (TryLoad(StartBroker) is not null)
            yield break;

        // The screen may still be in the middle of being shown.
        yield return null;
        gameLockView.Unlock();
        Navigation.ToStartScreen();
        ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.LevelUnavailable), 3, null);
    }

    private IEnumerator ReplaceLevelWithOpenLetters()
    {
        var (language, number) = (LSh.Language, LSh.CurrentLevel);
        Level? downloaded = null;
        if (Levelset != "")
        {
            yield return DownloadLevel();
            downloaded = TryLoad(() => CrosswordPuzzleRepository.LoadLevel(number));
            ReplaceIfSound(downloaded);
        }
        if (!HasOpenLetters)
            yield break;

        if ((TryLoad(() => LevelLoader.LoadLevel(language, number)) ?? downloaded) is { } builtIn)
        {
            ReplaceIfSound(builtIn);
        }
        else if (number < CrosswordPuzzleRepository.LastLevelsetLevel)
        {
            PlayerProgress.SetLevel(number + 1);
            yield return Wait.Seconds(0.5f);

            // Reopening hides the screen, which ends this routine and the start that waits for it.
            Navigation.ToGameplayScreen();
        }
        else
        {
            ReplaceIfSound(TryLoad(() => LevelLoader.LoadLevel(language, App.Random.Next(100, 1000))));
        }
    }

    private void ReplaceIfSound(Level? level)
    {
        var puzzle = level is null ? null : CrosswordPuzzleRepository.CreateCrosswordPuzzle(level);
        if (puzzle is not { ContainsOpenLetters: false })
            return;
        gameBroker.LevelInformation.Level = puzzle.Level;
        gameBroker.LevelInformation.Puzzle = SinglePlayerBroker.LastPuzzle = puzzle;
    }
}
