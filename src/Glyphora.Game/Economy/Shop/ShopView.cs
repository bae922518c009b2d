namespace Vantrel.Economy;

// PENDING(shop)
public sealed class ShopView : PopupView
{
    public static bool NoGoldContext { get; set; }

    protected override void OnShown()
    {
        HeaderView.Instance.Shop();
        HeaderView.Instance.BackListener(() => ClosePopup(sound: true));
    }

    protected override void OnHidden() => HeaderView.Instance.Revert();
}
