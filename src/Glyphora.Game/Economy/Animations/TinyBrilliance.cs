namespace Vantrel.Anim;

/// <summary>One of the tiny sparkles around the sun.</summary>
public sealed class TinyBrilliance : Component
{
    public TinyBrilliance() => this.Add(Kit.Icon("sparkle", 48, Palette.Gold));

    /// <summary>The sun is collecting. A sparkle stays as it is: the sun's own swelling is the whole show.</summary>
    public void AbsorbedBySun() { }
}
