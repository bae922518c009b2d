/*
 * Builds the lucky wheel popup's nodes once, in the constructor, and holds the animations that
 * play on them. OnShown settles X2 and then calls Appear, which brings in the backdrop and, if
 * gold is doubled, the x2 badge. When the wheel stops, Celebrate starts either CoinAnimation or
 * the power-up animation defined here. Closing goes through Disappear, whose callback does the
 * actual closing.
 */
namespace Vantrel.Economy;

public sealed partial class LuckyWheelPopupView
{
    /// <summary>
    /// Shared by the wheel, the power-up prize and the confetti, so that they move together; the
    /// confetti sits 200 higher, at 310.
    /// </summary>
    private const float WheelY = 110;

    private readonly Box backdrop;
    private readonly PrizeWheel wheel;
    private readonly TextButton spinButton;
    private readonly IconButton closeButton;
    /// <summary>
    /// One star for each daily spin. LightSpins switches the stars alone, so the dark circle behind
    /// a spent one stays visible as an empty socket.
    /// </summary>
    private readonly Image[] spinCountIndicatorsImages = new Image[Config.SpinnerConfig.MaxDailySpinCount];
    /// <summary>
    /// Lies at the same height as the invitation; StartTimer shows one or the other.
    /// </summary>
    private readonly SpinRenewalTimer timer;
    private readonly Label invitation;
    private readonly Image X2Identifier;
    private readonly Particles confetti;
    private readonly Image powerUpPrize;
    private readonly Animator rewardAnimator = new();
    /// <summary>
    /// The badge's current tween, be it entry, pulse or exit. Kill it through KillTween before
    /// starting another, or two tweens will scale the same image.
    /// </summary>
    private Tween? tween;

    public LuckyWheelPopupView()
    {
        this.With(new GoldSpotlight(), rewardAnimator)
            .Add(
                Kit.Shade()
                    .Colored(Palette.Night)
                    .As(out backdrop)
                    .Add(new Image(WheelArt.Backdrop) { Fit = ImageFit.Cover }.CoveringWindow()),
                new Node(ContentName).Add(
                    new Image(WheelArt.Stand) { Fit = ImageFit.Stretch }
                        .Sized(560, 180)
                        .At(0, -440),
                    Kit.Panel(900, 420)
                        .At(0, -700)
                        .Add(
                            Kit.Row(800, 96)
                                .At(0, 130)
                                .Add(
                                    Kit.Body(TextNames.WheelSpinsLeft, 42)
                                        .Aligned(Align.Start)
                                        .Stretched(34, 4, 490, 4),
                                    Kit.Across(10).Sized(460, 96).Docked(Anchor.Right, -16).As(out var lights)
                                ),
                            Kit.Note(TextNames.WheelInvitation, 42).Sized(800, 80).At(0, 34).As(out invitation),
                            new SpinRenewalTimer().At(-60, 34).As(out timer),
                            new TextButton(Words.Capitals(TextNames.WheelSpin), icon: Kit.Icon("video-camera", 84))
                                .At(0, -98)
                                .As(out spinButton)
                        ),
                    new PrizeWheel().At(0, WheelY).As(out wheel),
                    new Ribbon(TextNames.MenuLuckyWheel, Palette.Red, 900, 170).At(0, 820),
                    Kit.CloseButton().At(Anchor.Center, 520, 640).As(out closeButton),
                    new Image(WheelArt.Seal)
                        .Sized(230)
                        .At(-450, 560)
                        .Rotated(12)
                        .As(out X2Identifier)
                        .Add(Kit.Light("x2", 96).On(Palette.Red).Stretched()),
                    Kit.Art("bulb", 320).At(0, WheelY).Scaled(0).As(out powerUpPrize),
                    Kit.Confetti(110).At(0, WheelY + 200).Hidden().As(out confetti)
                )
            );

        // Runs after the tree is built, since that is what assigns the row of lights.
        for (var i = 0; i < spinCountIndicatorsImages.Length; i++)
            lights.Add(
                new Circle(Palette.Row.Darker(0.14f)).Sized(64).Add(spinCountIndicatorsImages[i] = Kit.Art("star", 66))
            );
        // Takes 0.5 + 1 + 0.3 = 1.8 seconds. The prize is hidden by its scale of 0, which OnKill
        // restores so that an animation cut short does not leave it standing over the wheel.
        rewardAnimator.Define(
            PowerUpAnimation,
            () =>
                Tween
                    .Sequence()
                    .Append(powerUpPrize.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
                    .AppendInterval(1)
                    .Append(powerUpPrize.ScaleTo(0, 0.3f))
                    .OnKill(() => powerUpPrize.Scaled(0))
        );
    }

    protected override void Appear()
    {
        base.Appear();
        // A fade begun by Disappear may still be running and would fight the new one. Disappear
        // stops at an alpha of 0.3, hence the reset to 0.
        backdrop.KillTweens();
        backdrop.Node.Alpha = 0;
        backdrop.FadeTo(1, 0.25f);
        KillTween();
        // Clears whatever scale the last showing left behind. X2 must be settled by now: if it is
        // set, the badge is full size after 0.54 + 0.5 = 1.04 seconds and PulseBadge takes over.
        X2Identifier.Scaled(0);
        if (X2)
            tween = X2Identifier.ScaleTo(1, 0.5f).SetEase(Ease.OutBack).SetDelay(0.54f).OnComplete(PulseBadge);
    }

    protected override void Disappear(Action? onComplete = null)
    {
        backdrop.KillTweens();
        backdrop.FadeTo(0.3f, 0.2f);
        base.Disappear(onComplete);
    }

    /// <summary>
    /// Replaces the finished entry tween in the field, so that KillTween reaches this loop of 4
    /// seconds, which would not end by itself.
    /// </summary>
    private void PulseBadge() =>
        tween = Tween
            .Sequence()
            .Append(X2Identifier.ScaleTo(1.2f, 1.5f).SetEase(Ease.InFlash))
            .Append(X2Identifier.ScaleTo(1, 2.5f).SetEase(Ease.OutFlash))
            .SetLoops(Tween.Forever);

    private void KillTween() => tween?.Kill();

    /// <summary>The prize rises from the hub and flies to the counter. It is no child of the popup, which may close first.</summary>
    private void CoinAnimation(string amount)
    {
        var prize = Navigation.Node.Spawn(new Node("Prize").DrawnAt(GoldButtonView.FlightLayer));
        prize.Add(Kit.Coin(230).Rotated(90).As(out var coin), Kit.Light(amount, 110).On(Palette.Ink).Sized(400, 150));
        prize.WorldPosition = wheel.Node.WorldPosition;
        // Without a gold button in the scene the coin still needs a target, and takes the point
        // given by the screen's size.
        var endLocation = Scene.Find<GoldButtonView>()?.CoinPosition ?? Screen.Size;
        // The prize rises for 1 second, leaves at 1.1 and lands at 1.1 + 1.4 = 2.5. The gold
        // counter is refreshed when the fade ends, at 2.3 + 0.5 = 2.8, because GiveRewards stores
        // the gold without updating the counter.
        Tween
            .Sequence()
            .Append(prize.MoveTo(prize.WorldPosition + new Vector2(0, 90), 1).SetEase(Ease.OutFlash))
            .Join(prize.ScaleTo(1.3f, 0.1f))
            .Join(coin.RotateTo(0, 1))
            .InsertCallback(1.1f, TakeDownDoubling)
            .Insert(1.1f, prize.MoveTo(endLocation, 1.4f).SetEase(Ease.InBack))
            .Insert(1.1f, prize.ScaleTo(0.5f, 1.2f))
            .Insert(2.3f, prize.ScaleTo(0, 1))
            .Insert(2.3f, prize.FadeTo(0, 0.5f).OnComplete(PlayerProgress.UpdateGoldAmount))
            .OnComplete(prize.Destroy)
            .OnComplete(UpdateRewardPositions);
    }

    /// <summary>
    /// Called as the coin leaves the wheel. GiveRewards has cleared X2 by then, but the coin's
    /// amount was worked out before that and keeps the doubled sum. If no badge was showing, its
    /// scale is 0 already and nothing visible happens.
    /// </summary>
    private void TakeDownDoubling()
    {
        KillTween();
        tween = X2Identifier.ScaleTo(0, 0.6f).SetEase(Ease.InBack);
    }
}
