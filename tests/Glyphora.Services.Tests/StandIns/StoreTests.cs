/*
 * Acts as the store's listener and turns each callback into a line in reports, so that a test can
 * compare whole sequences. Start offers two products, of which the normal price list covers just
 * gold1, and runs a frame to deliver the outcome of initialisation. Purchases then wait for the
 * desk's dialog to be answered.
 */
namespace Glyphora.Services.Tests;

public sealed class StoreTests : IStoreListener, IDisposable
{
    private readonly Desk desk = new();
    private readonly List<string> reports = [];
    private IStoreController? store;

    [Fact]
    public void Every_purchase_ends_in_one_report()
    {
        Start();
        // The product without a price is left out of the list.
        Assert.Equal(new("$0.99", 0.99m, "USD"), Assert.Single(store!.Products).Metadata);

        store.InitiatePurchase("gold1");
        store.InitiatePurchase("gold1");
        store.InitiatePurchase("unpriced");
        // Both refusals are already decided but wait for a frame, which Answer runs; hence they
        // precede the purchase in the reports.
        Assert.Empty(reports);
        desk.Answer(true);
        // The first purchase is complete by now, so gold1 may be asked for again instead of being
        // refused as pending.
        store.InitiatePurchase("gold1");
        desk.Answer(false);

        Assert.Equal(
            ["gold1 ExistingPurchasePending", "unpriced ProductUnavailable", "gold1 bought", "gold1 UserCancelled"],
            reports
        );
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{oops")]
    [InlineData("{}")]
    [InlineData("""{"Currency":"USD","Symbol":"$","Prices":null}""")]
    public void A_damaged_price_list_keeps_the_store_shut(string? json)
    {
        // The data folder doubles as the resources folder here; with null json the price file is
        // simply missing.
        Directory.CreateDirectory(desk.Data["Store"]);
        if (json is not null)
            File.WriteAllText(desk.Data["Store/prices.json"], json);
        desk.Restart(resources: desk.Data.Path);

        Start();

        Assert.Null(store);
        Assert.Contains("prices.json cannot be read", Assert.Single(reports));
    }

    public void Dispose() => desk.Dispose();

    void IStoreListener.OnInitialized(IStoreController controller) => store = controller;

    void IStoreListener.OnInitializeFailed(StoreFailureReason reason, string message) => reports.Add(message);

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        reports.Add($"{product.Id} {reason}");

    PurchaseProcessingResult IStoreListener.ProcessPurchase(Purchase purchase)
    {
        reports.Add($"{purchase.Product.Id} bought");
        return PurchaseProcessingResult.Complete;
    }

    private void Start()
    {
        desk.Services.Store.Start(
            [new("gold1", ProductKind.Consumable), new("unpriced", ProductKind.Consumable)],
            this
        );
        desk.RunFrame();
    }
}
