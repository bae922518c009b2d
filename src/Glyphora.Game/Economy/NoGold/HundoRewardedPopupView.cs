/*
 * Runs the free-gold popup, which stays open after a video so that the player can watch another.
 * Each showing refreshes the offer, restarts the timer and loads an ad ahead of the first press.
 */
namespace Vantrel.Economy;

/// <summary>Gold for every video watched, and the time until the lucky wheel's spins come back.</summary>
public sealed partial class HundoRewardedPopupView : PopupView
{
    public void OnClosePopup() => ClosePopup(sound: true);

    protected override void OnCreated()
    {
        closeButton.Clicked += Close;
        videoButton.Clicked += OnVideoButtonClicked;
    }

    protected override void OnShown()
    {
        coinsText.Text = GoldForVideo.Offer;
        confetti.Active = false;
        wheelTimer.Start();
        Appear();
        GamePopupsManager.LastShowed = Clock.Now;
        AdsService.Instance.LoadRewardedAd();
    }

    /// <summary>
    /// Hiding the confetti first lets it start anew for a second video. If the video is not watched
    /// to the end, onPaid is not called and it stays hidden.
    /// </summary>
    private void OnVideoButtonClicked()
    {
        confetti.Active = false;
        GoldForVideo.Watch(onPaid: () => confetti.Active = true);
    }

    private void Close() => Disappear(Navigation.ClosePopup);
}
