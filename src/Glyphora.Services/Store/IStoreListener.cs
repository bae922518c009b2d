/*
 * Receives what the store reports back: whether it could start, each paid purchase to grant, and
 * each failed purchase.
 */
namespace Glyphora.Services;

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreFailureReason reason, string message);

    PurchaseProcessingResult ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
