/*
 * Holds the shop's price list to the product enum, and each discounted price to the percentage in
 * its id.
 */
using System.Text.Json.Nodes;
using Vantrel;

namespace Glyphora.Game.Tests;

public sealed class PriceDataTests
{
    [Fact]
    public void Every_product_has_a_price_and_every_discount_is_what_it_claims()
    {
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Resources, "Store", "prices.json")))!;
        var prices = list["Prices"]!.AsObject().ToDictionary(entry => entry.Key, entry => (double)entry.Value!);

        Assert.Equal(Enum.GetValues<ProductId>().Select(Config.Shop.ProductIdToString).Order(), prices.Keys.Order());
        foreach (var (id, price) in prices.Where(entry => entry.Key.EndsWith("discount")))
        {
            var parts = id.Replace("discount", "").Split('_');
            // For "pack_20discount" the parts are "pack" and "20": at 8 against a base price of
            // 10, 100 * (1 - 0.8) gives 20.
            Assert.Equal(int.Parse(parts[1]), 100 * (1 - price / prices[parts[0]]), tolerance: 0.5);
        }
    }
}
