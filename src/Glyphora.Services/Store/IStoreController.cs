namespace Glyphora.Services;

/// <summary>A store that is open for business.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts a purchase, which ends in exactly one report to the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Closes a purchase that the listener had left pending.</summary>
    void ConfirmPendingPurchase(Purchase purchase);
}
