namespace Vantrel.Gameplay;

/// <summary>The disc under the grid, with the level's letters around it in a random order.</summary>
public sealed class WheelView : GameplayObject<WheelView>
{
    private const int NightSkin = 3;

    private readonly Image wheelImage;
    private readonly Circle circleImage;
    private readonly Node wheelCenter;
    private List<WheelLetterView> letterViews = [];
    private WheelGeometry geometry;

    /// <param name="line">Runs over the disc and under the letters.</param>
    public WheelView(LineManager line) =>
        Node.Add(
            new Image().With(new HandCursor()).Hidden().As(out wheelImage),
            new Circle().Hidden().As(out circleImage),
            line,
            new Node().As(out wheelCenter)
        );

    public void Create()
    {
        Destroy();
        var (skins, theme) = (GameUITestService.Instance, themeInformation.ThemeName);
        geometry = new WheelGeometry(AB.Value<GameUI>(), puzzle.Letters.Length);
        wheelImage.Sized(geometry.Diameter).Picture = skins.GetWheelSprite(theme);
        circleImage.Sized(2 * geometry.Radius).Color = skins.GetColorByThemeNameT3(theme);
        wheelImage.Active = true;
        circleImage.Active = geometry.Skin == NightSkin;

        foreach (var (index, letter) in puzzle.Letters.Shuffled().Index())
        {
            var view = wheelCenter.Spawn(new WheelLetterView(theme));
            view.SetSelectedAreaSize(geometry.LetterSize);
            view.SetLetter(letter);
            view.SetPosition(geometry.PositionOf(index));
            letterViews.Add(view);
        }
        NotifyBroker();
    }

    public void Destroy()
    {
        letterViews.ForEach(static letter => letter.Destroy());
        letterViews = [];
        wheelImage.Active = circleImage.Active = false;
    }

    public void NotifyBroker()
    {
        gameBroker.WheelLetters = letterViews;
        gameBroker.SelectableRadius = geometry.SelectableRadius;
    }

    /// <summary>Only shows that the wheel takes the pointer; the dragging itself is the drag manager's.</summary>
    private sealed class HandCursor : Control;
}
