namespace Vantrel.Gameplay;

/// <summary>A heap of gold whose coins drop into place one after another each time it is shown.</summary>
public sealed class CoinPile : Component
{
    private const float DropHeight = 260;

    // Back to front, which is also the order in which they fall.
    private static readonly (Vector2 Place, float Size, float Tilt)[] Coins =
    [
        (new(-130, 110), 200, 24),
        (new(140, 100), 190, -18),
        (new(-250, -70), 190, -14),
        (new(255, -75), 200, 20),
        (new(-130, -110), 210, 10),
        (new(135, -115), 210, -26),
        (new(0, 0), 380, 0),
    ];

    private Tween? dropping;

    public CoinPile() => Node.Sized(720, 460).Add(Coins.Select(coin => Kit.Coin(coin.Size).Rotated(coin.Tilt)));

    protected override void OnShown()
    {
        var timeLine = Tween.Sequence();
        foreach (var (index, coin) in Node.Children.Index())
        {
            var (place, start) = (Coins[index].Place, 0.15f + 0.07f * index);
            coin.At(place.X, place.Y + DropHeight).Alpha = 0;
            timeLine
                .Insert(start, coin.FadeTo(1, 0.12f))
                .Insert(start, coin.SlideTo(place, 0.4f).SetEase(Ease.OutBack));
        }
        dropping = timeLine;
    }

    protected override void OnHidden() => dropping?.Kill();
}
