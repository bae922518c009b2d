namespace Vantrel.Utils;

/// <summary>
/// Tells the player, as soon as the game shows, whatever puts their progress at risk: a damaged save found on
/// starting, saves that fail, a log that cannot be written. Each is told once a run, however often it happens; saves
/// that fail again after they had come back, or for another reason, are told again, and so is the end of a full disk.
/// While saves fail it tries again every few seconds, so that what was played reaches the disk as soon as there is
/// room, even while nothing changes.
/// </summary>
public sealed class StorageNotices : VantrelGameObject
{
    private const float ShownSeconds = 8;
    private const float LongestWaitForTheGame = 5;
    private const float SecondsBetweenRetries = 10;

    private readonly Queue<string> due = [];
    private bool isShowing;

    // What the player was last told of saving: that it fails, or that the disk is full; null once saves came back.
    private TextNames? toldOfSaving;

    protected override void OnStart()
    {
        var preferences = App.Preferences;
        if (preferences.Damage is { } damage)
            due.Enqueue(
                Fill(damage.Restored > 0 ? TextNames.SaveDamagedRestored : TextNames.SaveDamagedLost, damage.KeptAs)
            );
        if (preferences.SaveProblem is not null)
            due.Enqueue(CannotSave());
        if (App.UnwritableLogFolder is { } folder)
            due.Enqueue(Fill(TextNames.LogCannotBeWritten, folder));
        preferences.SaveFailed += OnSaveFailed;
        preferences.SaveResumed += OnSaveResumed;
        Run(ShowOnceTheGameShows());
        Run(RetryWhileSavesFail());
    }

    protected override void OnDestroyed()
    {
        App.Preferences.SaveFailed -= OnSaveFailed;
        App.Preferences.SaveResumed -= OnSaveResumed;
    }

    private IEnumerator ShowOnceTheGameShows()
    {
        yield return WaitForGameLoad(LongestWaitForTheGame);
        ShowNext();
    }

    private static IEnumerator RetryWhileSavesFail()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenRetries);
            if (App.Preferences.SaveProblem is not null)
                App.Preferences.Save();
        }
    }

    // Saves run on the main thread today, but the store lets any thread save.
    private void OnSaveFailed(string reason) =>
        MainThread.Post(() =>
        {
            if (toldOfSaving != CannotSaveName)
                Tell(CannotSave());
        });

    private void OnSaveResumed() =>
        MainThread.Post(() =>
        {
            var wasFull = toldOfSaving == TextNames.SaveDiskFull;
            toldOfSaving = null;
            // A file that was made writable again was no doing of the disk's, and the player knows of it.
            if (wasFull)
                Tell(TextLocalisation.Text(TextNames.SaveResumed));
        });

    private void Tell(string message)
    {
        due.Enqueue(message);
        if (!isShowing && GameBootstrap.IsGameLoaded())
            ShowNext();
    }

    private void ShowNext()
    {
        if (!due.TryDequeue(out var message))
        {
            isShowing = false;
            return;
        }
        isShowing = true;
        ToastMessageGlobal.Show(message, ShownSeconds, ShowNext);
    }

    private static TextNames CannotSaveName =>
        App.Preferences.IsDiskFull ? TextNames.SaveDiskFull : TextNames.SaveNotPossible;

    private string CannotSave()
    {
        toldOfSaving = CannotSaveName;
        return Fill(CannotSaveName, App.Preferences.FilePath);
    }

    private static string Fill(TextNames name, string path) =>
        TextLocalisation.Text(name).Replace("XXX", path, StringComparison.Ordinal);
}
