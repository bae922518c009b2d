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
            foreach (var action in actions.Where(action => !action.Applied && Effects.ContainsKey(action.Action)))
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

    private static async Task ApplyAndMark(RemoteAction action, List<string> messages)
    {
        // Until the server has the mark, only this note keeps the next check from granting the action again.
        // It reaches the disk with the effect's own save.
        var unmarkedKey = $"remote_action_unmarked_{action.Id}";
        if (!App.Preferences.HasKey(unmarkedKey))
        {
            App.Preferences.SetInt(unmarkedKey, 1);
            try
            {
                if (Effects[action.Action](action.Value) is { } message)
                    messages.Add(message);
            }
            catch (Exception error)
            {
                App.Preferences.DeleteKey(unmarkedKey);
                Log.Error(error);
                return;
            }
        }
        if (await RemoteActionsRepository.Applied(PlayerProgress.UserId, action.Id))
            App.Preferences.DeleteKey(unmarkedKey);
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
