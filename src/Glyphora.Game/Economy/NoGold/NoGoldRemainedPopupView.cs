using ABTest;

namespace Vantrel.Economy;

/// <summary>Shown to a player who cannot pay: the free gold that is to be had just now, and the way to the shop.</summary>
public sealed partial class NoGoldRemainedPopupView : PopupView
{
    protected override void OnCreated()
    {
        shopButton.Clicked += GoTo<ShopView>;
        spinButton.Clicked += GoTo<LuckyWheelPopupView>;
        rewardedVideoButton.Clicked += () => GoldForVideo.Watch(onPaid: Close);
        closeButton.Clicked += Close;
    }

    protected override void OnShown()
    {
        Draw();
        AdsService.Instance.LoadRewardedAd();
    }

    private void Draw()
    {
        var (canSpin, canWatch) = (PlayerProgress.IsSpinAvailable(), ToHundoOrNotToHundoABTest.HasUnlimitedRewarded);
        spinTheWheelOffer.Active = canSpin;
        rewardedVideoOffer.Active = !canSpin && canWatch;
        spinTheWheelOfferDisabled.Active = !canSpin && !canWatch;
        rewardedVideoGoldText.Text = GoldForVideo.Offer;
        wheelTimer.Start();
    }

    private void GoTo<T>()
        where T : PopupView
    {
        Close();
        Navigation.ToScreen<T>();
    }

    // Another popup may have come to the front during a video, and that is not this one's to close.
    private void Close()
    {
        if (IsShown)
            ClosePopup(sound: true);
    }
}
