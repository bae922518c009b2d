using System.Globalization;
using Vantrel.Storage.Repositories;

namespace Vantrel.Storage;

public static partial class PlayerProgressSync
{
    /// <summary>
    /// Holds the id of the user whose restore has begun and not succeeded. Until it has, this installation's values
    /// may be those of a newcomer, and uploading them would wipe out the account's progress.
    /// </summary>
    private const string RestoreOwedKey = "remote_progress_restore_owed";

    private static Task restoring = Task.CompletedTask;

    private static bool IsRestoreOwed => Store.GetString(RestoreOwedKey) == Platform.Accounts.CurrentUser?.UserId;

    /// <summary>
    /// Replaces the local progress by the account's copy, if it has one. No listener is told: the caller redraws.
    /// </summary>
    public static Task Revert() => restoring = Restore();

    /// <summary>Makes up for a restore that failed, and redraws what may be on screen by now. Never fails.</summary>
    public static async Task RetryOwedRestore()
    {
        if (!IsRestoreOwed)
            return;
        try
        {
            await (restoring.IsCompleted ? Revert() : restoring);
        }
        catch (Exception error)
        {
            Log.Warning($"The progress has still not been restored: {error.Message}");
            return;
        }
        RestoredProgress.Show();
    }

    private static async Task Restore()
    {
        if (StoredLogin.Read() is null or { LoginType: AuthType.Anonymous })
            return;
        LS.Set(RestoreOwedKey, Platform.Accounts.RequireUserId());
        var copy = await new PlayerProgressRepository().Get();

        var kinds = GetToBeSynced(all: true);
        foreach (var (key, value) in copy ?? [])
        {
            try
            {
                if (kinds.TryGetValue(key, out var kind))
                    ValidateAndSet(key, value, kind);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Error($"The cloud copy's {key} was skipped: {error.Message}");
            }
        }
        // The mark may stem from another account. One without a copy needs a full upload.
        Store.SetInt(CopyCreatedKey, copy is null ? 0 : 1);
        Store.DeleteKey(RestoreOwedKey);
        Store.Save();
    }

    /// <summary>The cloud wins, except that it never takes away a level reached or brings back the ads.</summary>
    private static void ValidateAndSet(string key, string value, Type kind)
    {
        var levelLanguage = LanguageOfLevelKey(key);
        if (levelLanguage is null && key != PPK.BoughtNoAds)
        {
            PlayerPrefsManager.Set(key, value, kind);
            return;
        }

        var local = Store.GetInt(key, levelLanguage is null ? 0 : 1);
        if (!int.TryParse(value, CultureInfo.InvariantCulture, out var remote) || remote <= local)
            return;
        Store.SetInt(key, remote);
        if (levelLanguage is { } language)
            SavedGame.ResetLevelProgress(language);
    }

    private static Language? LanguageOfLevelKey(string key) =>
        Enum.GetValues<Language>()
            .Cast<Language?>()
            .FirstOrDefault(language => PlayerProgress.LevelKey(language!.Value) == key);
}
