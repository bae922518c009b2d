namespace Vantrel.Utils;

/// <summary>
/// Tells the player, as soon as the game shows, whatever puts their progress at risk: a damaged save found on
/// starting, saves that fail, a log that cannot be written. Each is told once a run, however often it happens.
/// </summary>
public sealed class StorageNotices : VantrelGameObject
{
    private const float ShownSeconds = 8;
    private const float LongestWaitForTheGame = 5;

    private readonly Queue<string> due = [];
    private bool isShowing;
    private bool toldOfSaving;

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
        Run(ShowOnceTheGameShows());
    }

    protected override void OnDestroyed() => App.Preferences.SaveFailed -= OnSaveFailed;

    private IEnumerator ShowOnceTheGameShows()
    {
        yield return WaitForGameLoad(LongestWaitForTheGame);
        ShowNext();
    }

    // Saves run on the main thread today, but the store lets any thread save.
    private void OnSaveFailed(string reason) =>
        MainThread.Post(() =>
        {
            if (toldOfSaving)
                return;
            due.Enqueue(CannotSave());
            if (!isShowing && GameBootstrap.IsGameLoaded())
                ShowNext();
        });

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

    private string CannotSave()
    {
        toldOfSaving = true;
        return Fill(TextNames.SaveNotPossible, App.Preferences.FilePath);
    }

    private static string Fill(TextNames name, string path) =>
        TextLocalisation.Text(name).Replace("XXX", path, StringComparison.Ordinal);
}
