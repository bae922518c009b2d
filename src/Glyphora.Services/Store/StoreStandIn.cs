/*
 * Simulates a shop whose prices come from a JSON file. Start reads the file in a callback given to
 * options.Later and answers the listener with a failure or with a Till, the controller through
 * which the game then buys. A purchase runs from InitiatePurchase to the presenter's question and
 * back to the listener as ProcessPurchase or OnPurchaseFailed, again through options.Later.
 */
using System.Globalization;
using System.Text.Json;

namespace Glyphora.Services;

/// <summary>A store that charges nothing: it shows the prices of a file and sells whatever the player confirms.</summary>
internal sealed class StoreStandIn(StandInOptions options) : IStore
{
    public Task StartServices(string environment) => Task.CompletedTask;

    public void Start(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener) =>
        options.Later(() =>
        {
            var path = Path.Combine(options.ResourcesFolder, "Store", "prices.json");
            PriceList list;
            try
            {
                // Strict options refuse a list with missing, null or unknown properties, so Prices
                // can be used below without a check. A file that holds just null becomes a
                // JsonException and ends in the same catch.
                list =
                    JsonSerializer.Deserialize<PriceList>(File.ReadAllBytes(path), JsonSerializerOptions.Strict)
                    ?? throw new JsonException("It is empty.");
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                listener.OnInitializeFailed(
                    StoreFailureReason.PurchasingUnavailable,
                    $"The price list {path} cannot be read: {error.Message}"
                );
                return;
            }

            // A catalogue item without a price is left out, which also keeps the lookup in Offer
            // from throwing.
            StoreProduct[] products = [.. catalogue.Where(item => list.Prices.ContainsKey(item.Id)).Select(list.Offer)];
            if (products.Length == 0)
                listener.OnInitializeFailed(StoreFailureReason.NoProductsAvailable, $"{path} prices no product.");
            else
                listener.OnInitialized(new Till(options, products, listener));
        });

    private sealed record PriceList(string Currency, string Symbol, Dictionary<string, decimal> Prices)
    {
        public StoreProduct Offer(ProductDefinition item)
        {
            var price = Prices[item.Id];
            // The invariant culture keeps the decimal point on any machine: symbol $ and price 1.5
            // give $1.50.
            return new(
                item.Id,
                item.Kind,
                new(Symbol + price.ToString("0.00", CultureInfo.InvariantCulture), price, Currency)
            );
        }
    }

    private sealed class Till(StandInOptions options, StoreProduct[] products, IStoreListener listener)
        : IStoreController
    {
        /// <summary>
        /// True from the question until the player's answer, so that a second purchase meanwhile
        /// fails with ExistingPurchasePending.
        /// </summary>
        private bool asking;

        public IReadOnlyList<StoreProduct> Products => products;

        public void InitiatePurchase(string productId)
        {
            var product = Array.Find(products, product => product.Id == productId);
            // An unknown id has no StoreProduct to report, so the failure carries an unpriced one
            // with the requested id.
            if (product is null)
                Fail(new(productId, ProductKind.Consumable, new("", 0, "")), PurchaseFailureReason.ProductUnavailable);
            else if (asking)
                Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            else
                Ask(product);
        }

        // No money moved, so there is nothing to settle.
        public void ConfirmPendingPurchase(Purchase purchase) { }

        private void Ask(StoreProduct product)
        {
            asking = true;
            options.Presenter.AskToPurchase(
                product,
                confirmed =>
                {
                    asking = false;
                    if (confirmed)
                        options.Later(() => listener.ProcessPurchase(new(product, Guid.NewGuid().ToString())));
                    else
                        Fail(product, PurchaseFailureReason.UserCancelled);
                }
            );
        }

        private void Fail(StoreProduct product, PurchaseFailureReason reason) =>
            options.Later(() => listener.OnPurchaseFailed(product, reason));
    }
}
