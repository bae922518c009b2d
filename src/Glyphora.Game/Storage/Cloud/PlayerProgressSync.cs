using Vantrel.Storage.Repositories;

namespace Vantrel.Storage;

/// <summary>
/// Keeps a cloud copy of a registered player's most valuable progress: uploaded whole once, then key by key as it
/// changes, and restored after a login. This file uploads; the one beside it restores.
/// </summary>
public static partial class PlayerProgressSync
{
    private const string CopyCreatedKey = "remote_progress_created";

    private static readonly Dictionary<string, Type> toBeSynchronizedKeys = new()
    {
        [PPK.GoldAmount] = typeof(int),
        [PPK.BoughtNoAds] = typeof(int),
        [PlayerProgress.PowerUpKeys[PowerUpType.Hint]] = typeof(int),
        [PlayerProgress.PowerUpKeys[PowerUpType.TargetedHint]] = typeof(int),
        [PlayerProgress.PowerUpKeys[PowerUpType.Letter]] = typeof(int),
        [RemoteConfig.UserIdKey] = typeof(string),
        [SKe.UserName.Key] = typeof(string),
        [PPK.MultiplayerPasscode] = typeof(string),
        [PPK.SpinRenewalTime] = typeof(string),
        [PlayerProgress.SpinCountKey] = typeof(int),
        ["last_claimed_card_index"] = typeof(int),
        [PPK.LatestCardClaimLevel] = typeof(int),
        ["challenge_claimed_cards"] = typeof(string),
    };

    private static Dictionary<string, Type> changedKeys = [];

    private static Preferences Store => App.Preferences;

    /// <summary>Notes a key for the next upload. Without a login there is nothing to keep up to date.</summary>
    public static void AlertProgressChange(string key, Type kind)
    {
        if (PlayerProgress.IsRegisteredUser())
            changedKeys[key] = kind;
    }

    /// <summary>Uploads what the cloud lacks. Never fails: what did not go up waits for the next call.</summary>
    public static async Task Send()
    {
        if (!PlayerProgress.IsRegisteredUser() || StoredLogin.IsAwaitingSignIn)
            return;
        try
        {
            await RetryOwedRestore();
            if (!IsRestoreOwed)
                await (Store.GetInt(CopyCreatedKey) > 0 ? SendChanged() : HardSend());
        }
        catch (Exception error)
        {
            Log.Warning($"The progress was not uploaded: {error.Message}");
        }
    }

    /// <summary>The full copy: every kept key, the events that have happened and the levels beyond the first.</summary>
    public static Dictionary<string, string> Create() =>
        GetToBeSynced(all: false).ToDictionary(pair => pair.Key, pair => PlayerPrefsManager.Get(pair.Key, pair.Value));

    private static async Task HardSend()
    {
        var covered = TakeChangedKeys();
        try
        {
            await new PlayerProgressRepository().Set(Create());
        }
        catch
        {
            foreach (var (key, kind) in covered)
                changedKeys[key] = kind;
            throw;
        }
        LS.Set(CopyCreatedKey, 1);
    }

    private static async Task SendChanged()
    {
        if (changedKeys.Count == 0)
            return;
        var repository = new PlayerProgressRepository();
        foreach (var (key, kind) in TakeChangedKeys())
        {
            var value = PlayerPrefsManager.Get(key, kind);
            try
            {
                await repository.Set(key, value);
            }
            catch (Exception error)
            {
                changedKeys[key] = kind;
                foreach (var line in new[] { "PP SYNC ERROR", error.ToString(), key, value })
                    Log.Info(line);
            }
        }
    }

    /// <summary>Taken before an upload starts, so that what changes while it runs is left for the next one.</summary>
    private static Dictionary<string, Type> TakeChangedKeys()
    {
        var taken = changedKeys;
        changedKeys = [];
        return taken;
    }

    private static Dictionary<string, Type> GetToBeSynced(bool all)
    {
        var events = Enum.GetNames<GameEvent>().Where(key => all || Store.GetInt(key) > 0);
        var levels = Enum.GetValues<Language>()
            .Select(PlayerProgress.LevelKey)
            .Where(key => all || Store.GetInt(key) > 1);
        return new(
            toBeSynchronizedKeys.Concat(events.Concat(levels).Select(key => KeyValuePair.Create(key, typeof(int))))
        );
    }
}
