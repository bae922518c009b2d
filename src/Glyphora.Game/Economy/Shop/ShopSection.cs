namespace Vantrel.Economy;

/// <summary>The heading over a group of the shop's rows. It goes when the last of them does.</summary>
public sealed class ShopSection : Component
{
    public ShopSection(TextNames title, params ShopItemView[] rows)
    {
        Rows = rows;
        this.Sized(ShopRow.Width, 84)
            .Add(Kit.Heading(title, 52).Colored(Palette.Purple).Aligned(Align.Start).Stretched(24, 14, 24, 0));
    }

    public IReadOnlyList<ShopItemView> Rows { get; }

    public void UpdateView(IReadOnlyDictionary<ProductId, ShopProduct> products)
    {
        foreach (var row in Rows)
        {
            var product = products.GetValueOrDefault(row.ShopProductId);
            row.UpdateView(product, ShopPrices.BasePrice(product, products));
        }
        Active = Rows.Any(row => row.Active);
    }
}
