/*
 * Builds the shop page and its sections of offers. The discount row leads the scrolling list,
 * followed by each section's heading and rows. The list starts hidden behind a spinner, and
 * UpdateShopViews swaps the two once the store is ready, then fills the rows with prices.
 */
using static Vantrel.ProductId;

namespace Vantrel.Economy;

public sealed partial class ShopView
{
    private readonly ScrollView list;
    private readonly Spinner spinner;
    private readonly Particles confetti;
    private readonly DiscountedShopItemView hintPackDiscountItemView;
    private readonly ShopSection[] sections;

    public ShopView()
    {
        // Must come before the rows are created, because ShopItemView looks up its picture by path
        // in its constructor.
        ShopIcons.Provide();
        sections =
        [
            new(TextNames.ShopStarterHeader, new ShopItemView(starterpack, TextNames.ShopStarterPack, Palette.Orange)),
            new(TextNames.ShopNoAdsHeader, new ShopItemView(noads, TextNames.ShopNoAds, Palette.Blue)),
            Packs(TextNames.ShopGold, gold1, gold2, gold3, gold4, gold5, gold6),
            new(
                TextNames.ShopBundles,
                new(bundle1, TextNames.ShopBundle1),
                new(bundle2, TextNames.ShopBundle2),
                new(bundle3, TextNames.ShopBundle3),
                new(bundle4, TextNames.ShopBundle4)
            ),
            Packs(TextNames.ingame88, hintpack_20pu1, hintpack_50pu1, hintpack_100pu1, hintpack_200pu1),
            Packs(TextNames.ShopTargetedHints, hintpack_20pu2, hintpack_50pu2, hintpack_100pu2, hintpack_200pu2),
        ];

        this.DrawnAt(Layers.Page)
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.ShopTitle, 1130, 1820)
                    .At(0, -120)
                    .Add(
                        Kit.List(26).Stretched(20, 100, 20, 40).Hidden().As(out list),
                        new Spinner(150, Palette.Blue).As(out spinner)
                    ),
                Kit.Confetti(0).As(out confetti)
            );
        list.Content.Add(new DiscountedShopItemView().Hidden().As(out hintPackDiscountItemView));
        // Rows are added beside their heading, not inside it, so a section that deactivates itself
        // hides only the heading; each row hides on its own.
        foreach (var section in sections)
            list.Content.Add(section).Add(section.Rows);
    }

    protected override void Appear() => AppearAsPage();

    /// <summary>
    /// Each row takes the section's title as its name, which a single-item pack shows beneath its
    /// amount.
    /// </summary>
    private static ShopSection Packs(TextNames item, params ProductId[] products) =>
        new(item, [.. products.Select(product => new ShopItemView(product, item))]);
}
