namespace Vantrel.StandIns;

/// <summary>The placeholder for a banner ad, in the strip that screens keep free at the bottom.</summary>
public sealed class BannerStrip : Component
{
    public BannerStrip() =>
        Node.Sized(Screen.Width, IBannerAd.Height)
            .Docked(Anchor.Bottom)
            .Add(
                new Box(Palette.Night.WithAlpha(0.88f), 40)
                    .Stretched(24, 18, 24, 18)
                    .Add(
                        Kit.Note(TextNames.BannerAdPlaceholder)
                            .Colored(Palette.Paper.Darker(0.2f))
                            .Stretched(40, 12, 40, 12)
                    )
            );
}
