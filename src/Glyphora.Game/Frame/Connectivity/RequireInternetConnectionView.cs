/*
 * Leaves by two routes, the CheckOnline poll that starts when the view is shown and the player's
 * button. Both end in CloseForOnline, which resets the offline record before going to the main
 * menu.
 */
namespace Vantrel.Connectivity;

/// <summary>Blocks the game once the offline allowance is used up, and lifts itself when the connection is back.</summary>
public sealed partial class RequireInternetConnectionView : VantrelGameObject
{
    /// <summary>
    /// In seconds. Once stored, it takes the place of Config.OfflineTimeInSeconds in the tracker,
    /// so later bans come much sooner than the default 14400.
    /// </summary>
    private const int AllowanceAfterBan = 90;

    private static bool MayPlay =>
        !PlayerProgress.HasAds() || NetworkConnectivityTracker.CurrentStatus == InternetStatus.Online;

    protected override void OnCreated() => closeButton.Clicked += OnClosePopupClick;

    protected override void OnShown()
    {
        Appear();
        Run(CheckOnline());
    }

    private IEnumerator CheckOnline()
    {
        // Also ends when the OfflineBan test is off, whatever the connection.
        while (!MayPlay && AB.IsOn<OfflineBan>())
            yield return Wait.Seconds(0.1f);
        CloseForOnline();
    }

    private void OnClosePopupClick()
    {
        if (!MayPlay)
        {
            noInternetIcon.Shake(duration: 2, strength: 10);
            return;
        }
        CloseForOnline();
        Tracking.TrackOfflineBan(false);
    }

    private void CloseForOnline()
    {
        PlayerProgress.Set(PPK.OfflineBan, 0);
        PlayerProgress.Set(PPK.AllowedOfflineTime, AllowanceAfterBan);
        // The tracker adds to this total, so a leftover would bring the ban back at the next
        // charge.
        PlayerProgress.Set(PPK.UserOfflineTime, 0f);
        Disappear(() =>
        {
            Navigation.CloseAllPopups();
            Navigation.ToScreen<MainMenuView>();
        });
    }
}
