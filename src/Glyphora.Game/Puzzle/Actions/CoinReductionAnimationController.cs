namespace Vantrel.Gameplay;

/// <summary>Shows what a hint has cost: a coin and the amount drop out of the gold counter and fade.</summary>
public sealed class CoinReductionAnimationController : Component
{
    private const float RestingDepth = 155;

    public void AnimateCoinReduction(string amount)
    {
        AnimateCoin();
        AnimateText(amount);
    }

    public void AnimateCoin() => Drop(Kit.Coin(84).At(-110, 0), depth: 245);

    public void AnimateText(string amount) =>
        Drop(Kit.Light(amount, 62).On(Palette.Orange).Sized(200, 90).At(40, 0), depth: 235);

    private void Drop(Graphic piece, float depth)
    {
        var x = Node.Spawn(piece).Node.Position.X;
        Tween
            .Sequence()
            .Append(piece.SlideTo(new Vector2(x, -depth), 0.5f).SetEase(Ease.InBack))
            .Join(piece.ScaleTo(1.2f, 0.1f))
            .Append(piece.SlideTo(new Vector2(x, -RestingDepth), 1))
            .Join(piece.FadeTo(0, 1))
            .OnComplete(piece.Node.Destroy);
    }
}
