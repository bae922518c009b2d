using Vantrel.Storage.Repositories;

namespace Vantrel.Storage;

/// <summary>Applies what the operators have granted to this player, when the player asks for it in the settings.</summary>
public sealed class RemoteActionsService : VantrelSingleton<RemoteActionsService>
{
    private const float ToastSeconds = 3;
    private const float SecondsBetweenToasts = 2;

    /// <summary>Each effect saves the store and gives its message, or null when it had nothing to do.</summary>
    private static readonly Dictionary<string, Func<int, string?>> Effects = new()
    {
        ["ToLevel"] = MoveToLevel,
        ["NoAds"] = _ => RemoveAds(),
        ["Gold"] = AddGold,
    };

    private bool checking;

    public void CheckRemote()
    {
        if (!checking && Platform.Accounts.CurrentUser is { } user)
            Run(Check(user.UserId));
    }

    private IEnumerator Check(string currentUserId)
    {
        checking = true;
        Navigation.ShowProgressBar();
        yield return WaitForTask(RecordedUserIdRepository.Update(currentUserId, PlayerProgress.UserId));
        yield return Wait.Seconds(0.5f);
        var read = RemoteActionsRepository.Read(PlayerProgress.UserId);
        yield return WaitForTask(read);

        var messages = new List<string>();
        if (read.GetAwaiter().GetResult() is { } actions)
        {
            foreach (var action in actions.Where(action => Effects.ContainsKey(action.Action)))
                yield return WaitForTask(ApplyAndMark(action, messages));
            yield return Wait.Seconds(0.5f);
            if (messages.Count == 0)
                messages.Add(TextLocalisation.Text(TextNames.RestoreNothingWaiting));
        }
        else
        {
            messages.Add(TextLocalisation.Text(TextNames.AccountDialogUnreachable));
        }
        Navigation.HideProgressBar();
        checking = false;

        foreach (var message in messages)
        {
            ToastMessageGlobal.Show(message, ToastSeconds);
            yield return Wait.Seconds(SecondsBetweenToasts);
        }
    }

    /// <summary>
    /// Grants the action only once the server has taken this device's mark, so that two devices of one account never
    /// both grant it. The mark is noted on the device before it is sent: when its answer is lost, the next check finds
    /// the mark its own and grants the action then, or finds another's and lets the note go.
    /// </summary>
    private static async Task ApplyAndMark(RemoteAction action, List<string> messages)
    {
        var key = $"remote_action_claim_{action.Id}";
        // Left by a version that granted first and marked after: what it granted is only marked now.
        var grantedKey = $"remote_action_unmarked_{action.Id}";
        var claim = App.Preferences.GetString(key);
        if (action.Applied && claim == "")
            return;
        if (!action.Applied)
        {
            if (claim == "")
            {
                claim = $"{App.DeviceId}/{App.Random.NextInt64():x}";
                App.Preferences.SetString(key, claim);
                App.Preferences.Save();
            }
            if (!await RemoteActionsRepository.Applied(PlayerProgress.UserId, action.Id, claim))
                return;
        }
        var grants = action.Mark is null || action.Mark == claim;
        // Goes with the effect's own save, so that a crash leaves either both or neither.
        App.Preferences.DeleteKey(key);
        if (App.Preferences.HasKey(grantedKey))
        {
            grants = false;
            App.Preferences.DeleteKey(grantedKey);
        }
        try
        {
            if (grants && Effects[action.Action](action.Value) is { } message)
                messages.Add(message);
        }
        catch (Exception error)
        {
            // The mark is this device's, so the next check tries again.
            App.Preferences.SetString(key, claim);
            Log.Error(error);
        }
        App.Preferences.Save();
    }

    // A level of 0 or none changes nothing, but the player is still told what was granted.
    private static string MoveToLevel(int level)
    {
        if (level > 0)
            PlayerProgress.SetLevel(level);
        return Filled(TextNames.RemoteLevelSet, level);
    }

    // Through the progress, so that a cloud copy made before the grant learns of it too.
    private static string RemoveAds()
    {
        PlayerProgress.Set(PPK.BoughtNoAds, 1);
        return TextLocalisation.Text(TextNames.RemoteAdsRemoved);
    }

    // Stored before the counter shows it: the action is marked at once, and a crash must not cost the player the gold.
    private static string? AddGold(int amount)
    {
        if (amount <= 0 || !PlayerProgress.UpdateGold(amount, "RemoteAction", update: false))
            return null;
        Scene.Find<GoldButtonView>()?.CreditedGoldAnimation(amount);
        return Filled(TextNames.RemoteGoldAdded, amount);
    }

    private static string Filled(TextNames name, int amount) =>
        TextLocalisation.Text(name).Replace("XXX", Numbers.Amount(amount), StringComparison.Ordinal);
}
