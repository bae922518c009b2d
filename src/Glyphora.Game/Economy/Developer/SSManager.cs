namespace Vantrel.Economy;

/// <summary>
/// Takes the store's screenshots: a half-solved board on every card, in each language. It overwrites the player's
/// progress, so only a setting starts it. Pictures already taken are kept, so a stopped run goes on where it was.
/// </summary>
public sealed class SSManager : VantrelSingleton<SSManager>
{
    private const int LevelsToDownload = 1000;

    private static readonly Dictionary<Language, string> levelsets = new()
    {
        [Language.BR] = "1059",
        [Language.IT] = "1057",
    };

    /// <summary>The names of what would only clutter a picture.</summary>
    private static readonly string[] Clutter = ["backButton", "shopButton"];

    protected override void OnShown()
    {
        if (Platform.Settings.TakeScreenshots)
            Run(TakeScreenShots());
    }

    /// <summary>Solves half of the words and holds the longest on the wheel, as if a finger were on it.</summary>
    private static void Prepare()
    {
        var puzzle = GameBootstrap.Puzzle;
        var target = puzzle.AllWords.MaxBy(word => word.Length)!;
        var others = puzzle.AllWords.Where(word => word != target && !puzzle.IsSolved(word));
        foreach (var word in others.Take(puzzle.AllWords.Length / 2))
            GameBootstrap.Broker.SolveWord(word);
        DragManager.Instance.ForceSelect(target);
    }

    private IEnumerator TakeScreenShots()
    {
        yield return Wait.Seconds(3);
        yield return WaitForGameLoad();
        foreach (var (language, levelset) in levelsets)
            LevelServerHelper.DownloadLevelSet(language, levelset, 1, LevelsToDownload);

        PlayerProgress.EnableSound(false);
        PlayerProgress.EnableMusic(false);
        Audio.Initialize();
        Clock.TimeScale = 2;
        App.Preferences.DeleteKey(PPK.ClaimedCards);

        foreach (var card in CardsConfig.SinglePlayerCards.OrderBy(card => card.CardUnlockOrder))
        {
            foreach (var language in levelsets.Keys)
                yield return Photograph(card, language);
            CardsManager.ClaimCard();
        }
    }

    private IEnumerator Photograph(CardDescription card, Language language)
    {
        var window = Stage.Current.Viewport;
        var file = Path.Combine(
            App.DataFolder,
            "SCapture",
            $"{window.Width}x{window.Height}",
            $"{language}",
            $"{card.CardId}.png"
        );
        LSh.SetLanguage(language);
        PlayerProgress.SetLevelset(language, levelsets[language]);
        if (File.Exists(file))
            yield break;

        PlayerProgress.SetLevel(card.CardUnlockOrder * 5 - 105);
        Navigation.CloseAllPopups();
        Navigation.ToGameplayScreen();
        yield return Wait.Until(() => Scene.Find<CrosswordManager>() is { IsReady: true });
        yield return Wait.Seconds(0.4f);
        Navigation.CloseAllPopups();
        Prepare();
        yield return Wait.Seconds(2.5f);

        DragManager.Instance.UpdateForceSelect();
        Navigation.CloseAllPopups();
        AdsService.Instance.HideBanners();
        foreach (var name in Clutter)
            Scene.FindByName(name)?.Active = false;
        yield return Wait.Seconds(0.5f);
        AtomicFile.Write(file, Screen.Capture().EncodePng());
        yield return Wait.Seconds(0.2f);
    }
}
