/*
 * Lays out what the shop's rows share and takes a press on the price to the shop manager. A
 * subclass sets ShopProductId and calls ShowPrice; until it has done so, a press does nothing. Buy
 * only starts the purchase, and its outcome comes through the manager's events.
 */
namespace Vantrel.Economy;

/// <summary>What every row of the shop has: a picture, two lines about the offer, and its price to press.</summary>
public abstract class ShopRow : Component
{
    public const float Width = 1040;

    /// <summary>
    /// The picture ends at 24 + 188 = 212, and the button begins at 1040 - 24 - 244 = 772; text
    /// from 236 to 766 fits between them.
    /// </summary>
    protected const float TextLeft = 236;
    protected const float TextWidth = 530;

    private ProductMetadata? price;

    /// <param name="accent">Makes a special offer stand out from the plain rows.</param>
    protected ShopRow(Color? accent)
    {
        var ground = Kit.Row(Width, 228);
        if (accent is { } edge)
            (ground.Color, ground.BorderColor, ground.BorderWidth) = (edge.Lighter(0.84f), edge, 6);
        Icon = new Image().Sized(188).Docked(Anchor.Left, 24);
        BuyButton = new TextButton(width: 244, height: 124).Named("buyButton").Docked(Anchor.Right, -24);
        BuyButton.Label.Verbatim();
        BuyButton.Clicked += Buy;
        this.Sized(Width, ground.Node.Height).Add(ground, Icon, BuyButton);
    }

    public ProductId ShopProductId { get; protected set; }

    protected Image Icon { get; }

    protected TextButton BuyButton { get; }

    protected static T Line<T>(T element, float y, float height)
        where T : IElement => element.Sized(TextWidth, height).Docked(Anchor.Left, TextLeft, y);

    protected static StackLayout FromLeft(float spacing) => new(Axis.Horizontal, spacing) { Align = Align.Start };

    /// <summary>
    /// Keeps the metadata along with the text, so that Buy tracks the same price that the button
    /// shows.
    /// </summary>
    protected void ShowPrice(ProductMetadata metadata) => BuyButton.Text = (price = metadata).LocalizedPriceString;

    private void Buy()
    {
        if (price is null)
            return;
        Tracking.TrackPurchaseInitiated(ShopProductId, price.LocalizedPrice, price.IsoCurrencyCode);
        ShopManager.Instance.InitiatePurchase(Config.Shop.ProductIdToString(ShopProductId));
    }
}
