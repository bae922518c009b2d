/*
 * Plays the opening of a gift box from one call to Reveal. Reveal fills the hidden prize row, then
 * Animate grows the node, starts the container's hop and runs a timeline of sounds, stars, prizes
 * and payment. The timeline ends by destroying the node, so a gift serves for one Reveal.
 */
namespace Kelvane;

/// <summary>A gift box that grows, opens on what it holds, sends its gems to the gold counter and goes.</summary>
public sealed class Gift : Component
{
    private const float OpenScale = 2.5f;
    private const float FadeAt = 4.15f;

    /// <summary>
    /// Power-ups are shown only if their type has an entry here; others passed to Reveal are
    /// skipped.
    /// </summary>
    private static readonly Dictionary<PowerUpType, string> PowerUpArt = new()
    {
        [PowerUpType.Hint] = "bulb",
        [PowerUpType.TargetedHint] = "target",
    };

    private readonly GiftContainerAnimation container = new();
    private readonly Particles starParticleEffect = new()
    {
        Shape = Particles.Form.Star,
        Colors = Palette.Festive,
        BurstWhenShown = 24,
    };
    private readonly Particles sparkleParticleEffect = new() { Shape = Particles.Form.Sparkle, Rate = 10 };
    private readonly StackLayout coin = Kit.Across(16);

    public Gift() =>
        this.Add(
            sparkleParticleEffect.Hidden(),
            container,
            starParticleEffect.Hidden(),
            coin.Sized(300, 80).At(0, 90).Scaled(0)
        );

    /// <summary>
    /// Gems are added after the power-ups and so come last in the row. With a gemAmount of zero or
    /// less there is no gem icon, and PayGems then does nothing.
    /// </summary>
    public void Reveal(IReadOnlyDictionary<PowerUpType, int>? powerups, int gemAmount)
    {
        sparkleParticleEffect.Active = true;
        foreach (var (type, art) in PowerUpArt)
            if (powerups?.TryGetValue(type, out var count) == true)
                AddPrize(Kit.Art(art, 70), count);
        Run(Animate(gemAmount > 0 ? AddPrize(Kit.Coin(70), gemAmount) : null, gemAmount));
    }

    private Image AddPrize(Image icon, int count)
    {
        // A count of zero still gets its icon, only without the "x" label.
        if (count > 0)
            icon.Add(Kit.Light($"x {count}", 26).On(Palette.Ink).Sized(86, 36).At(Anchor.Bottom, 0, -14));
        return coin.Node.Spawn(icon);
    }

    private IEnumerator Animate(Image? gem, int gemAmount)
    {
        yield return null;
        this.ScaleTo(OpenScale, 0.6f);
        // Runs beside the timeline below: the hop ends and the lid flies off at 1.9 seconds, just
        // before the stars burst at 2 and the prizes grow from 2.65.
        container.PlayAfterJumpAnimation();
        // Gems keep the prizes up a second longer after the payment at 4.15: they fade at 6.15 and
        // the node goes at 6.65, against 5.15 and 5.65 without gems.
        var end = FadeAt + (gem is null ? 1 : 2);
        Tween
            .Sequence()
            .Append(this.Shake(duration: 1.25f, strength: 35, vibrato: 35))
            .InsertCallback(1.35f, () => AudioManager.Instance.PlaySound(AudioId.Coins1))
            .InsertCallback(2, () => starParticleEffect.Active = true)
            .Insert(2.65f, coin.ScaleTo(1, 1))
            .InsertCallback(2.85f, () => AudioManager.Instance.PlaySound(AudioId.Confetti))
            .Insert(FadeAt, container.FadeTo(0, 1))
            .InsertCallback(FadeAt, PayGems)
            .Insert(end, coin.FadeTo(0, 0.5f))
            .InsertCallback(end + 0.5f, Node.Destroy);

        void PayGems()
        {
            // The gem icon's own scale leaves out the growth of this node, which is why OpenScale
            // is handed over with it.
            if (gem is null || Scene.Find<GoldButtonView>() is not { } counter)
                return;
            (GoldButtonView.ScreenCoin, GoldButtonView.ScreenCoinScale) = (IsDestroyed ? null : gem, OpenScale);
            counter.EarnedGold(gemAmount);
        }
    }
}
