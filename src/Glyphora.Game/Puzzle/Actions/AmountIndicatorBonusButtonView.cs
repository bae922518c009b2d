namespace Vantrel.Gameplay;

/// <summary>A disc that takes the colour of the level's theme, as soon as there is a level.</summary>
public sealed class AmountIndicatorBonusButtonView : Component
{
    private const int MostAttempts = 50;

    private readonly Circle circle = new(Palette.Ink);

    public AmountIndicatorBonusButtonView() => Node.With(circle);

    protected override void OnShown() => Run(Tint());

    private IEnumerator Tint()
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            if (GameBootstrap.gameBroker?.LevelInformation is { } level)
            {
                circle.Color = level.ThemeInformation.Color;
                yield break;
            }
            yield return null;
        }
    }
}
