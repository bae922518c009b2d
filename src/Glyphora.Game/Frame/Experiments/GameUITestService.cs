namespace Vantrel;

/// <summary>Gives the board its pictures and colours, by the player's skin and the level's theme.</summary>
public sealed class GameUITestService : VantrelSingleton<GameUITestService>
{
    private const int StandardSkin = 0;

    /// <summary>The themes' colours, deepened where white letters would be hard to read on them.</summary>
    private static readonly Dictionary<string, Color> ThemeColors = new()
    {
        ["art"] = Color.Hex(0x5c50ad),
        ["wildlife"] = Color.Hex(0x23863f),
        ["cities"] = Color.Hex(0x0878d1),
        ["famous"] = Color.Hex(0xd30015),
        ["wonders"] = Color.Hex(0xb85a00),
    };

    private static readonly Dictionary<string, int> SkinOfLetterBox = new()
    {
        ["LetterBoxT1"] = 1,
        ["LetterBoxT2"] = 2,
        ["LetterBoxT3"] = 3,
        ["LetterBoxT4"] = 4,
    };

    private static readonly Func<LetterBox>[] LetterBoxPrefabs =
    [
        () => new DefaultLetterBox(),
        () => new LetterBoxT1(),
        () => new LetterBoxT2(),
        () => new LetterBoxT3(),
        () => new LetterBoxT4(),
    ];

    private readonly Dictionary<Plate, Picture> pictures = [];

    /// <summary>Makes a letter box of the player's skin.</summary>
    public Func<LetterBox> LetterBoxPrefab => LetterBoxPrefabs[Option];

    private static int Option => AB.Value<GameUI>();
    private static BoardSkin Skin => BoardSkin.All[Option];

    public Picture GetWheelSprite(string themeName)
    {
        // The standard wheel comes in four colours, and the wonders share the purple one.
        var wheelTheme = themeName is "wildlife" or "famous" or "cities" ? themeName : "art";
        return PictureOf(Skin.Wheel, wheelTheme);
    }

    public Picture GetButtonSprite(string themeName, string buttonName) =>
        PictureOf(Option == StandardSkin && buttonName == "bonus" ? StandardBonusButton : Skin.Button, themeName);

    /// <summary>Show it with <see cref="ImageFit.Widen"/>, so that its ends stay round behind a word of any length.</summary>
    public Picture GetSelectedWordSprite(string themeName) => PictureOf(Skin.Bubble, themeName);

    public Picture GetLetterSprite(string themeName, string className, bool isEmpty)
    {
        var skin = BoardSkin.All[SkinOfLetterBox.GetValueOrDefault(className, StandardSkin)];
        return PictureOf(isEmpty ? skin.EmptyTile : skin.Tile, themeName);
    }

    public Color GetSelectedWordColor(string themeName) =>
        Option is 1 or 2 or 4 ? GetColorByThemeNameT1(themeName) : Color.White;

    public Color SelectedWheelLetterColor(string themeName) => Color.White;

    public Color WheelLetterColor(string themeName) => Skin.WheelLetter ?? SelectedWheelLetterBGColor(themeName);

    public Color SelectedWheelLetterBGColor(string themeName) =>
        Option == StandardSkin ? LevelColor : GetColorByThemeNameT1(themeName);

    /// <summary>A theme without a colour of its own takes that of the wonders.</summary>
    public Color GetColorByThemeNameT1(string themeName) =>
        ThemeColors.TryGetValue(themeName, out var color) ? color : ThemeColors["wonders"];

    /// <summary>The inner disc of the night skin's wheel.</summary>
    public Color GetColorByThemeNameT3(string themeName) => GetColorByThemeNameT1(themeName).Darker(0.45f);

    // The board announces these moments so that a skin may animate them. None of the five does.
    public void BurstAnimationSuccess() { }

    public void BurstAnimationFail() { }

    public void LoopingAnimations() { }

    public void DestroyAnims() { }

    /// <summary>The standard skin's pictures are also asked for by resource path.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        var standard = BoardSkin.All[StandardSkin];
        var bySuffix = new Dictionary<string, Func<Color, Plate>>
        {
            ["button"] = standard.Button,
            ["bonusButton"] = StandardBonusButton,
            ["back3"] = standard.Bubble,
            ["button2"] = standard.EmptyTile,
            ["dorsk_button"] = standard.Tile,
        };
        foreach (var themeName in ThemeColors.Keys.Append("open-letter"))
        foreach (var (suffix, plate) in bySuffix)
            Assets.Provide($"Gameplay/{themeName}_{suffix}", PictureOf(plate, themeName));
    }

    private static Plate StandardBonusButton(Color theme) =>
        BoardSkin.All[StandardSkin].Button(theme) with
        {
            Rim = 0.05f,
            RimColor = Color.Hex(0xffc83d),
        };

    private static Color LevelColor => GameBootstrap.ThemeInformation.Color;

    private Picture PictureOf(Func<Color, Plate> design, string themeName)
    {
        var plate = design(GetColorByThemeNameT1(themeName));
        if (!pictures.TryGetValue(plate, out var picture))
            pictures[plate] = picture = plate.ToPicture();
        return picture;
    }
}
