namespace Vantrel.Economy;

/// <summary>A popup that offers one product for less than its full price.</summary>
public abstract partial class DiscountPopupView : PopupView
{
    private ProductId targetProductId;

    protected override void OnCreated()
    {
        closeButton.Clicked += Dismiss;
        buyButton.Clicked += Buy;
    }

    protected override void OnShown()
    {
        MakeOffer();
        ShopManager.Instance.OnPurchaseCompleted += OnPurchaseCompleted;
        ShopManager.Instance.OnPurchaseError += OnPurchaseError;
        Appear();
    }

    protected override void OnHidden()
    {
        ShopManager.Instance.OnPurchaseCompleted -= OnPurchaseCompleted;
        ShopManager.Instance.OnPurchaseError -= OnPurchaseError;
    }

    /// <summary>Counts this showing, picks the offer and draws it.</summary>
    protected abstract void MakeOffer();

    /// <summary>Counts one more showing under a key, and says which one this is.</summary>
    protected static int CountShowing(string key)
    {
        var showing = PlayerProgress.Get(key, 0) + 1;
        PlayerProgress.Set(key, showing);
        return showing;
    }

    /// <summary>Draws both prices. Without a price there is nothing to press; false when the store could not be asked.</summary>
    protected bool DrawPrices(ProductId original, ProductId target, int discountAmount)
    {
        targetProductId = target;
        StoreProduct? originalProduct = null;
        StoreProduct? targetProduct = null;
        var isAnswered = true;
        try
        {
            originalProduct = ShopManager.Instance.GetProduct(original);
            targetProduct = ShopManager.Instance.GetProduct(target);
        }
        catch (InvalidOperationException error)
        {
            DescriptiveError.Log(error, $"product with id {original} or {target} could not be found;");
            isAnswered = false;
        }

        discountText.Label.Say(ShopPrices.SavingText(discountAmount));
        originalPrice.Show(originalProduct);
        buyButton.Text = targetProduct?.Metadata.LocalizedPriceString ?? "";
        buyButton.Active = targetProduct is not null;
        return isAnswered;
    }

    private void Buy() => ShopManager.Instance.InitiatePurchase(Config.Shop.ProductIdToString(targetProductId));

    private void OnPurchaseCompleted(ProductId productId)
    {
        Navigation.HideProgressBar();
        Dismiss();
    }

    private void OnPurchaseError(ProductId productId, PurchaseFailureReason reason)
    {
        Navigation.HideProgressBar();
        ShopManager.ReportFailure(productId, reason);
    }
}
