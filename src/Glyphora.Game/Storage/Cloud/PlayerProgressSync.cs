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

    /// <summary>
    /// The keys that changed, and those on their way up, kept in the store as well: a level finished just before the
    /// game closes must not wait for its next change to reach the cloud copy.
    /// </summary>
    private const string PendingKey = "remote_progress_pending";

    private static readonly Dictionary<string, Type> Kinds = new()
    {
        ["int"] = typeof(int),
        ["text"] = typeof(string),
        ["float"] = typeof(float),
    };

    private static readonly List<Dictionary<string, Type>> uploading = [];
    private static Dictionary<string, Type>? changedKeys;

    private static Preferences Store => App.Preferences;

    private static Dictionary<string, Type> ChangedKeys => changedKeys ??= LoadPending();

    /// <summary>Notes a key for the next upload. Without a login there is nothing to keep up to date.</summary>
    public static void AlertProgressChange(string key, Type kind)
    {
        if (!PlayerProgress.IsRegisteredUser() || ChangedKeys.GetValueOrDefault(key) == kind)
            return;
        ChangedKeys[key] = kind;
        KeepPending();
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
                ChangedKeys[key] = kind;
            throw;
        }
        finally
        {
            Uploaded(covered);
        }
        LS.Set(CopyCreatedKey, 1);
    }

    private static async Task SendChanged()
    {
        if (ChangedKeys.Count == 0)
            return;
        var repository = new PlayerProgressRepository();
        var taken = TakeChangedKeys();
        try
        {
            foreach (var (key, kind) in taken)
            {
                var value = PlayerPrefsManager.Get(key, kind);
                try
                {
                    await repository.Set(key, value);
                }
                catch (Exception error)
                {
                    ChangedKeys[key] = kind;
                    foreach (var line in new[] { "PP SYNC ERROR", error.ToString(), key, value })
                        Log.Info(line);
                }
            }
        }
        finally
        {
            Uploaded(taken);
        }
    }

    /// <summary>Taken before an upload starts, so that what changes while it runs is left for the next one.</summary>
    private static Dictionary<string, Type> TakeChangedKeys()
    {
        var taken = ChangedKeys;
        changedKeys = [];
        uploading.Add(taken);
        return taken;
    }

    /// <summary>What failed is pending again by now, so what has gone up is forgotten.</summary>
    private static void Uploaded(Dictionary<string, Type> taken)
    {
        uploading.Remove(taken);
        KeepPending();
    }

    private static void KeepPending()
    {
        var pending = uploading
            .Append(ChangedKeys)
            .SelectMany(keys => keys)
            .DistinctBy(pair => pair.Key)
            .Where(pair => Kinds.ContainsValue(pair.Value))
            .ToDictionary(pair => pair.Key, pair => Kinds.First(kind => kind.Value == pair.Value).Key);
        if (pending.Count == 0)
            Store.DeleteKey(PendingKey);
        else
            Store.SetString(PendingKey, Json.Serialize(pending));
        Store.Save();
    }

    /// <summary>A damaged list is dropped: the next change of each key puts it back.</summary>
    private static Dictionary<string, Type> LoadPending() =>
        (Json.DeserializeOr<Dictionary<string, string>>(Store.GetString(PendingKey)) ?? [])
            .Where(pair => Kinds.ContainsKey(pair.Value))
            .ToDictionary(pair => pair.Key, pair => Kinds[pair.Value]);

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
