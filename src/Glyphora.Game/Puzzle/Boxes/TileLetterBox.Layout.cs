namespace Vantrel.Gameplay;

public abstract partial class TileLetterBox
{
    // What is left of a cell is the gap between two tiles.
    private const float Coverage = 0.92f;
    private const float LetterHeight = 0.64f;

    protected readonly Image backgroundImage = new() { Alpha = 0 };

    /// <summary>The tile with its letter; its scale is 0 until the box is found.</summary>
    protected Image tile = null!;

    private Picture? tileSprite;

    protected Color TileColor { get; private set; }

    private float Side => TargetSize.X * Coverage / BackgroundScale;

    // The sizes make up for the skin's scales, so that every skin fills its cell alike and no two boxes touch.
    public override void Configure(
        CrosswordPuzzle puzzle,
        string themeName,
        char letter,
        Cell position,
        Vector2 targetSize
    )
    {
        base.Configure(puzzle, themeName, letter, position, targetSize);
        Node.Named(Id).Sized(targetSize.X / BackgroundScale).Scaled(0);
        Node.Add(backgroundImage.Named("cell").Sized(Side), CreateTile().Scaled(0).As(out tile));
    }

    public override void SetTheme(string themeName)
    {
        var (skins, kind) = (GameUITestService.Instance, GetType().Name);
        backgroundImage.Picture = skins.GetLetterSprite(themeName, kind, isEmpty: true);
        tileSprite = skins.GetLetterSprite(themeName, kind, isEmpty: false);
        tile?.Picture = tileSprite;
        TileColor = skins.GetColorByThemeNameT1(themeName);
    }

    protected Image CreateTile() => new Image(tileSprite).Sized(Side / LetterScale).Add(CreateLetter());

    protected Label CreateLetter() =>
        new Label(Letter.ToString(), Side / LetterScale * LetterHeight) { Weight = FontWeight.ExtraBold }.At(
            0,
            Side * 0.02f
        );
}
