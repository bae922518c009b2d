using ABTest;

namespace Vantrel.Economy;

/// <summary>The list of everything on sale. It lies under the header, whose back button is its only way out.</summary>
public sealed partial class ShopView : PopupView
{
    private bool isPurchaseCompleted;

    /// <summary>The shop was opened by a refused payment, so leaving empty-handed leads to free gold.</summary>
    public static bool NoGoldContext { get; set; }

    public override void ClosePopup(bool sound)
    {
        // Hiding the shop forgets both why it was opened and what was bought.
        var isStillShort = NoGoldContext && !isPurchaseCompleted;
        base.ClosePopup(sound);
        NoGoldContext = isStillShort;
        OpenFreeCoinsView();
    }

    public void OpenFreeCoinsView()
    {
        var isOwed = NoGoldContext && !AS.AdBanModel;
        NoGoldContext = false;
        if (!isOwed)
            return;
        if (PlayerProgress.IsSpinAvailable())
            Navigation.ToScreen<LuckyWheelPopupView>();
        else if (ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
            Navigation.ToScreen<HundoRewardedPopupView>();
    }

    protected override void OnShown()
    {
        HeaderView.Instance.Shop();
        ShopManager.Instance.OnPurchaseCompleted += OnPurchaseCompleted;
        ShopManager.Instance.OnPurchaseError += ShopManager.ReportFailure;
        Run(UpdateShopViews());
        Tracking.TrackViewShop();
        HeaderView.Instance.BackListener(OnBackClick);
        AdsService.Instance.HideBanners();
        list.Offset = 0;
        Appear();
    }

    protected override void OnHidden()
    {
        HeaderView.Instance.Revert();
        NoGoldContext = isPurchaseCompleted = false;
        ShopManager.Instance.OnPurchaseCompleted -= OnPurchaseCompleted;
        ShopManager.Instance.OnPurchaseError -= ShopManager.ReportFailure;
        if (Navigation.IsInGameplay())
            AdsService.Instance.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
    }

    private void OnBackClick() => ClosePopup(sound: true);

    private void OnPurchaseCompleted(ProductId productId)
    {
        isPurchaseCompleted = true;
        confetti.Burst(70);
        Run(UpdateShopViews());
    }

    private IEnumerator UpdateShopViews()
    {
        if (!ShopManager.Instance.IsInitialized)
            yield return WaitForShopReady();
        (list.Active, spinner.Active) = (true, false);
        hintPackDiscountItemView.Initialize();
        var products = ShopManager.Instance.GetProducts();
        foreach (var section in sections)
            section.UpdateView(products);
    }
}
