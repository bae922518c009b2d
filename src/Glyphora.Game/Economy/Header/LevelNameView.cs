/*
 * Draws the single-player level's name in a header pill, beside an icon looked up from the level's
 * theme. While shown it polls: OnFrame compares the broker's LevelInformation by reference with
 * drawnFor and redraws both when it finds a different object. A language change redraws the text
 * alone. OnShown and OnHidden pair the registration of the listener.
 */
namespace Vantrel.Economy;

/// <summary>The name of the single-player level in the header, after the icon of its theme.</summary>
public sealed class LevelNameView : VantrelGameObject, ILocalisationChangedListener
{
    private const string FirstTheme = "cities";

    private static readonly Dictionary<string, string> Icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["art"] = "palette",
        ["famous"] = "user",
        ["cities"] = "buildings",
        ["wildlife"] = "paw-print",
    };

    private readonly Label text;
    private readonly Image categoryIcon;
    private LevelInformation? drawnFor;

    public LevelNameView() =>
        this.Add(
            Kit.Pill(400, 100)
                .Add(
                    new Image().Sized(52).Docked(Anchor.Left, 30).Hidden().As(out categoryIcon),
                    Kit.Light("", 54).Verbatim().As(out text)
                )
        );

    public void UpdateView()
    {
        // Stored before the drawing because UpdateCategoryIcon reads it, and because OnFrame would
        // otherwise see a difference and redraw in every frame.
        drawnFor = GameBootstrap.gameBroker?.LevelInformation;
        UpdateLevelName();
        UpdateCategoryIcon();
    }

    public void UpdateLevelName()
    {
        if (CurrentGame.IsSinglePlayer)
            text.Text = LevelName.GetLevelName();
    }

    public void ResetLevelName() => text.Text = "";

    public void LocalisationChanged() => UpdateLevelName();

    protected override void OnShown()
    {
        TextLocalisation.AddListener(this);
        UpdateView();
    }

    protected override void OnHidden() => TextLocalisation.RemoveListener(this);

    // The header slides in before the level has loaded, and may stay in from one level to another.
    protected override void OnFrame()
    {
        if (!ReferenceEquals(drawnFor, GameBootstrap.gameBroker?.LevelInformation))
            UpdateView();
    }

    private void UpdateCategoryIcon()
    {
        if (!CurrentGame.IsSinglePlayer)
            return;
        // Level 1 takes the cities icon whatever its information says, even while that is null.
        var theme = LSh.CurrentLevel == 1 ? FirstTheme : drawnFor?.ThemeInformation.ThemeName;
        // A theme that is missing or not in the table hides the icon.
        categoryIcon.Active = Icons.TryGetValue(theme ?? "", out var icon);
        if (categoryIcon.Active)
            categoryIcon.Picture = Assets.Picture($"UI/Icons/{icon}");
        // The icon ends at 30 + 52 = 82, so the text starts at 90; without it the text moves back
        // to 30.
        text.Stretched(categoryIcon.Active ? 90 : 30, 6, 30, 6);
    }
}
