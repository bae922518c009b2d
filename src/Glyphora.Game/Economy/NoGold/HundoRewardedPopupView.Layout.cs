/*
 * Lays out the free-gold popup: a sunburst with three coins, the amount, the message, the video
 * button, the wheel timer and the confetti. The constructor fills the fields through As(out ...),
 * and the other half of the class sets the amount, starts the timer and shows the confetti.
 */
namespace Vantrel.Economy;

public sealed partial class HundoRewardedPopupView
{
    private readonly TextButton videoButton;
    private readonly IconButton closeButton;
    private readonly Label coinsText;
    private readonly SpinRenewalTimer wheelTimer;
    private readonly Particles confetti;

    /// <summary>
    /// The amount's heading is made without words, as the offer is read on each showing. The
    /// confetti starts hidden at the sunburst's centre, (0, 250), and bursts from there once gold
    /// is paid.
    /// </summary>
    public HundoRewardedPopupView() =>
        this.With(new GoldSpotlight())
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.FreeGoldTitle, 980, 1180)
                    .Add(
                        new Sunburst(460, Palette.Gold.WithAlpha(0.8f)) { DegreesPerSecond = 0 }
                            .At(0, 250)
                            .Add(Kit.Coin(190).At(-130, -40), Kit.Coin(190).At(130, -40), Kit.Coin(270)),
                        Kit.Heading(size: 92).Sized(860, 130).At(0, -10).As(out coinsText),
                        Kit.Body(TextNames.FreeGoldMessage, 46).Sized(820, 180).At(0, -160),
                        new TextButton(TextNames.FreeGoldWatch, icon: Kit.Icon("video-camera", 84))
                            .At(0, -360)
                            .As(out videoButton),
                        new SpinRenewalTimer().At(-60, -510).As(out wheelTimer),
                        Kit.CloseButton().As(out closeButton),
                        Kit.Confetti(50).At(0, 250).Hidden().As(out confetti)
                    )
            );
}
