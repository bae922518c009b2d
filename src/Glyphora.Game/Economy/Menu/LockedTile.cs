namespace Vantrel.Economy;

/// <summary>Stands in for a mode that is still locked. Pressing it only rattles the padlock.</summary>
public sealed class LockedTile : TileButton
{
    public LockedTile(TileButton unlocked, Words words = default)
        : base(unlocked.Art.Picture, words)
    {
        Color = Color.Hex(0xd5dde6);
        Art.Alpha = 0.4f;
        Label.FontSize = 32;
        Label.Sized(Label.Node.Width, 92);
        var padlock = new Circle(Palette.Ink).Sized(84).At(Anchor.TopRight, -34, -30).Add(Kit.Icon("lock", 46));
        Face.Add(padlock);
        Clicked += () => padlock.Shake(0.4f, new Vector2(14, 0), vibrato: 20);
    }
}
