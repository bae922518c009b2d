/*
 * Lays out the popup for a player without enough gold as a column of offers, each a row with a
 * picture, a caption and something to press or read. Four rows are built, but the first three are
 * alternatives: Draw activates one of them, above the shop row that is always there. The As(out
 * ...) calls give the other half of the class the rows to switch and the buttons to wire.
 */
namespace Vantrel.Economy;

public sealed partial class NoGoldRemainedPopupView
{
    /// <summary>
    /// Shared by the captions and the wheel timer, so that both keep to the same column beside the
    /// picture.
    /// </summary>
    private const float TextWidth = 600;

    private readonly Box spinTheWheelOffer;
    private readonly Box spinTheWheelOfferDisabled;
    private readonly Box rewardedVideoOffer;
    private readonly SpinRenewalTimer wheelTimer;
    private readonly Label rewardedVideoGoldText;
    private readonly TextButton shopButton;
    private readonly TextButton rewardedVideoButton;
    private readonly TextButton spinButton;
    private readonly IconButton closeButton;

    /// <summary>
    /// The panel has room for two rows only: 900 less the insets of 120 and 50 leaves 730, and two
    /// rows of 340 with a gap of 30 need 710. A third active row would not fit.
    /// </summary>
    public NoGoldRemainedPopupView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(TextNames.NoGoldTitle, width: 760), 1060, 900)
                .Add(
                    Kit.Down(30)
                        .Stretched(50, 120, 50, 50)
                        .Add(
                            Offer(
                                    "ferris-wheel",
                                    Kit.Heading(TextNames.NoGoldWheel, 54),
                                    OfferButton(TextNames.WheelSpin, Palette.Go).As(out spinButton)
                                )
                                .As(out spinTheWheelOffer),
                            Offer(
                                    "ferris-wheel",
                                    Kit.Heading(TextNames.MenuLuckyWheel, 54),
                                    new SpinRenewalTimer(TextWidth).As(out wheelTimer)
                                )
                                .As(out spinTheWheelOfferDisabled),
                            Offer(
                                    "clapper-board",
                                    Kit.Heading().As(out rewardedVideoGoldText),
                                    OfferButton(TextNames.FreeGoldWatch, Palette.Go).As(out rewardedVideoButton)
                                )
                                .As(out rewardedVideoOffer),
                            Offer(
                                "money-bag",
                                Kit.Heading(TextNames.NoGoldShop, 54),
                                OfferButton(TextNames.NoGoldOpenShop, Palette.Blue).As(out shopButton)
                            )
                        ),
                    Kit.CloseButton().As(out closeButton)
                )
        );

    /// <summary>
    /// Measured from the middle of a row 960 wide, the picture covers -425 to -195 and the caption
    /// -160 to 440, so they stay 35 apart.
    /// </summary>
    private static Box Offer(string art, Label caption, Component action) =>
        Kit.Row(960, 340)
            .Add(Kit.Art(art, 230).At(-310, 0), caption.Sized(TextWidth, 130).At(140, 80), action.At(140, -70));

    private static TextButton OfferButton(TextNames words, Color color) => new(words, color, 460, 136);
}
