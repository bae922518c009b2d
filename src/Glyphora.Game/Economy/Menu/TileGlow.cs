namespace Vantrel.Economy;

/// <summary>A golden halo that breathes behind the tile of a mode that has just been unlocked.</summary>
public sealed class TileGlow : Component
{
    public TileGlow() =>
        this.Stretched(-22)
            .With(new Box(Palette.Gold.WithAlpha(0.4f), 66))
            .Add(new Box(Palette.Gold, 55).Stretched(11));

    protected override void OnShown()
    {
        Node.Alpha = 0.25f;
        this.FadeTo(1, 0.7f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    protected override void OnHidden() => this.KillTweens();
}
