/*
 * Links the game to the platform's store. Initialize starts the store services, then passes the
 * catalogue and this listener to the store, which answers through OnInitialized with the
 * controller that everything else depends on. Purchases arrive in ProcessPurchase: with the store
 * ready they are granted at once, otherwise they stay pending until WaitThenInit can grant and
 * confirm them. Both ways run through TryGrant, which updates the player's progress before it
 * raises OnPurchaseCompleted.
 */
using System.Globalization;

namespace Vantrel.Economy;

/// <summary>The game's side of the store: it lists the products, starts purchases, and grants what was paid for.</summary>
public sealed class ShopManager : VantrelSingleton<ShopManager>, IStoreListener
{
    private const int PurchaseLogRepeats = 5;
    private const float PurchaseLogInterval = 10;

    /// <summary>
    /// Leads from the store's ids back to the game's, and its keys also form the catalogue. Two
    /// products sharing a store id would make ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<string, ProductId> ByStoreId = Enum.GetValues<ProductId>()
        .ToDictionary(Config.Shop.ProductIdToString);

    /// <summary>
    /// Null until OnInitialized sets it; IsInitialized tests nothing else.
    /// </summary>
    private IStoreController? storeController;

    public delegate void PurchaseCompleted(ProductId productId);

    public delegate void PurchaseFailed(ProductId productId, PurchaseFailureReason reason);

    /// <summary>Raised after the items were granted.</summary>
    public event PurchaseCompleted? OnPurchaseCompleted;

    public event PurchaseFailed? OnPurchaseError;

    public bool IsInitialized => storeController is not null;

    /// <summary>What a view does with a purchase that failed while it was open.</summary>
    public static void ReportFailure(ProductId productId, PurchaseFailureReason reason) =>
        Platform.Crashes.LogException(new Exception($"{reason} for product id {productId}"));

    public void Initialize() => Run(StartStore());

    /// <summary>The game's products that the store sells; none until the store is ready.</summary>
    public Dictionary<ProductId, ShopProduct> GetProducts()
    {
        // Built anew on each call from the controller's current entries; those with an id unknown
        // to the game are left out.
        Dictionary<ProductId, ShopProduct> products = [];
        foreach (var product in storeController?.Products ?? [])
            if (ByStoreId.TryGetValue(product.Id, out var id))
                products[id] = new ShopProduct(id, product.Metadata);
        return products;
    }

    /// <summary>The store's own entry, or null when it does not sell the product.</summary>
    /// <exception cref="InvalidOperationException">The store is not ready.</exception>
    public StoreProduct? GetProduct(ProductId productId)
    {
        var storeId = Config.Shop.ProductIdToString(productId);
        // Callers should wait for IsInitialized, as ShopView does. Null means the store is ready
        // but lacks the product, whereas a store that is not ready ends in the exception below.
        if (storeController is not null)
            return storeController.Products.FirstOrDefault(product => product.Id == storeId);

        var error = new InvalidOperationException("The store is not ready.");
        var notFound = $"product with id {productId} could not be found";
        DescriptiveError.Log(error, notFound);
        DescriptiveError.Log(error, $"{notFound}. storeControllerStatus: null -- productsStatus: null");
        throw error;
    }

    public ShopProduct? GetNoAdShopProduct() => GetProducts().GetValueOrDefault(ProductId.noads);

    /// <summary>Starts the purchase of a store id.</summary>
    public void InitiatePurchase(string productId) => storeController?.InitiatePurchase(productId);

    public void OnInitialized(IStoreController controller)
    {
        Log.Info("Shop Initialized");
        // Setting the controller also releases any WaitThenInit routine that holds an early
        // purchase.
        storeController = controller;
    }

    public void OnInitializeFailed(StoreFailureReason reason, string message = "")
    {
        Log.Error($"Shop init failed: {reason} {message}".TrimEnd());
        Platform.Crashes.LogException(new Exception($"Shop init failed: {reason}{message}"));
    }

    /// <summary>The store hears that a purchase is processed only once the player has the items.</summary>
    public PurchaseProcessingResult ProcessPurchase(Purchase purchase)
    {
        // A failed grant answers Pending rather than Complete, so the store is not told that an
        // ungranted purchase is finished.
        if (IsInitialized)
            return TryGrant(purchase) ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
        Log.Info("Process purchase called bu store not ready!");
        Run(WaitThenInit(purchase));
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Error($"Failure reason: {reason}");
        Navigation.HideProgressBar();
        var id = Config.Shop.StringToProductId(product.Id);
        Tracking.TrackPurchaseFailed(id, product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
        OnPurchaseError?.Invoke(id, reason);
    }

    private static ProductDefinition[] CreateProducts()
    {
        Log.Info("Shop create products");
        return [.. ByStoreId.Keys.Select(id => new ProductDefinition(id, KindOf(id)))];

        // The test is case-sensitive and reads the store's id, not the game's. A new removal of
        // ads needs "noads" in that id, or it is registered as a consumable that can be bought
        // again.
        static ProductKind KindOf(string id) =>
            id.Contains("noads") ? ProductKind.NonConsumable : ProductKind.Consumable;
    }

    /// <summary>
    /// When it returns early, nothing is granted here, but TryGrant still raises the completed
    /// event and returns true, so the store can close the restored purchase.
    /// </summary>
    private static void UpdatePlayerProgress(ShopProduct product)
    {
        // The store reports an owned removal of ads again when purchases are restored; its gold comes only once.
        if (product.RemovesAds && !PlayerProgress.HasAds())
            return;
        PlayerProgress.UpdatePurchasedShopItems(product.ShopItems);
        if (product.RemovesAds)
            AdsService.Instance.HideBanners();
    }

    /// <summary>Sent several times under one id, so that at least one arrives.</summary>
    private static IEnumerator LogPurchase(Purchase purchase, ProductId id)
    {
        yield return Wait.NextFrame;
        // Created once, outside the loop, because all the sends must carry the same id to be
        // recognised as one purchase.
        var logId = Guid.NewGuid().ToString();
        var metadata = purchase.Product.Metadata;
        for (var sent = 0; sent < PurchaseLogRepeats; sent++)
        {
            Tracking.TrackSuccessfullPurchase(
                logId,
                purchase.TransactionId,
                id.ToString(),
                purchase.Product.Id,
                metadata.IsoCurrencyCode,
                metadata.LocalizedPrice.ToString(CultureInfo.InvariantCulture)
            );
            yield return Wait.Seconds(PurchaseLogInterval);
        }
    }

    private IEnumerator StartStore()
    {
        // The finished task remains if StartServices yields none, so the wait below still has a
        // task to end on and the store is started all the same.
        var services = Task.CompletedTask;
        DescriptiveError.Attempt("start store services", () => services = Platform.Store.StartServices("production"));
        yield return WaitForTask(services);
        var catalogue = CreateProducts();
        Log.Info("Shop initialize start");
        Platform.Store.Start(catalogue, this);
    }

    private IEnumerator WaitThenInit(Purchase purchase)
    {
        // ProcessPurchase has already answered Pending for this purchase, so it must be confirmed
        // explicitly, and only after a successful grant; a refused one stays pending.
        yield return Wait.Until(() => IsInitialized);
        if (TryGrant(purchase))
            storeController!.ConfirmPendingPurchase(purchase);
    }

    private bool TryGrant(Purchase purchase)
    {
        var storeId = purchase.Product.Id;
        Log.Info($"Process purchase called for {storeId}");
        Navigation.HideProgressBar();
        var products = GetProducts();
        Log.Info($"Shop product count = {products.Count}");
        // Refuses a store id that the game does not know, and one that it knows but the store does
        // not list. Nothing has been granted at this point, so returning false leaves the player's
        // progress untouched.
        if (!ByStoreId.TryGetValue(storeId, out var id) || !products.TryGetValue(id, out var product))
        {
            DescriptiveError.Log($"The shop does not sell {storeId}, so nothing was granted.", "PROCESS PURCHASE");
            return false;
        }

        var metadata = product.ProductMetadata;
        Tracking.TrackPurchaseCompleted(id, metadata.LocalizedPrice, metadata.IsoCurrencyCode, purchase.Product);
        UpdatePlayerProgress(product);
        // The flag must be set before the event: ShopView answers the event by updating its rows,
        // and the starter pack's row reads this flag to decide whether to hide.
        if (id == ProductId.starterpack)
            PlayerProgress.Set(PPK.BoughtStarterPack, true);
        OnPurchaseCompleted?.Invoke(id);
        Run(LogPurchase(purchase, id));
        return true;
    }
}
