/*
 * Shows a gem growing out of sparkles and flies a copy of it to the gold counter.
 * GemRevealAnimation drives this: the gem grows for one second, Fly launches the copy, and the gem
 * fades for another second before it and the sparkles are destroyed. The shake and the sparkle
 * removal are separate calls.
 */
namespace Vantrel.Anim;

/// <summary>A gem that comes out of its sparkles and sends a copy of itself to the gold counter.</summary>
public sealed class GemAnimation : Component
{
    private const float GemSize = 180;

    private readonly Image sparkles;
    private readonly TinyBrilliance tinyBrilliance;

    public GemAnimation() => this.Add(Kit.Art("sparkles", 240).As(out sparkles), tinyBrilliance = new TinyBrilliance());

    public void ShakeGem() => this.Shake(duration: 1.5f, strength: 25, vibrato: 25);

    public void TinyBrilliance()
    {
        // Single-player games keep the tiny sparkle; in others it is destroyed.
        if (!CurrentGame.IsSinglePlayer)
            tinyBrilliance.Node.Destroy();
    }

    public void GemRevealAnimation()
    {
        var gem = Node.Spawn(Kit.Art("gem", GemSize).Colored(Color.White.WithAlpha(0)).Scaled(0));
        Tween
            .Sequence()
            .Append(gem.ScaleTo(1, 1).SetEase(Ease.OutBack))
            .Join(gem.DOFade(1, 0.8f))
            .AppendCallback(Fly)
            .Append(gem.DOFade(0, 1))
            .AppendCallback(sparkles.Node.Destroy)
            .AppendCallback(gem.Node.Destroy);
    }

    /// <summary>
    /// Without a gold counter in the scene no copy is made, yet the reveal runs to its end.
    /// </summary>
    private void Fly()
    {
        if (Scene.Find<GoldButtonView>() is not { } counter)
            return;
        // Spawned under the scene root, not under this node, so its world position has to be
        // copied over.
        var copy = Scene.Root.Spawn(Kit.Art("gem", GemSize).DrawnAt(GoldButtonView.FlightLayer));
        copy.Node.WorldPosition = Node.WorldPosition;
        // The fades add up to 0.2 + 0.3 + 0.2 = 0.7 seconds, the length of the flight, so the copy
        // is transparent on arrival.
        Tween.Sequence().Append(copy.DOFade(0, 0.2f)).Append(copy.DOFade(1, 0.3f)).Append(copy.DOFade(0, 0.2f));
        copy.ScaleTo(counter.Counter.Height / GemSize, 0.8f);
        copy.MoveTo(counter.CoinPosition, 0.7f).OnComplete(copy.Node.Destroy);
    }
}
