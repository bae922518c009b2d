namespace Vantrel.Gameplay;

/// <summary>
/// Where the parts of the board are. From the top: header, scores (in challenges and matches), grid, word bubble,
/// wheel with a button at each corner, banner. Points are offsets from <see cref="Anchor.Bottom"/> of the screen.
/// </summary>
public static class BoardLayout
{
    public const float HeaderHeight = 200;
    public const float ScoreStripHeight = 160;
    public const float BannerHeight = 170;
    public const float ButtonSize = 150;

    /// <summary>The draw order of letters, words and sparks in flight.</summary>
    public const int FlightOrder = Layers.Screen + 10;

    /// <summary>The draw order of the ribbon and the toast; a tutorial's shade belongs just below.</summary>
    public const int MessageOrder = Layers.Screen + 30;

    public const int LockOrder = Layers.Screen + 50;

    private const float GridMargin = 36;

    public static readonly Vector2 WheelCenter = new(0, BannerHeight + 430);

    public static readonly Vector2 UpperLeftButton = WheelCenter + new Vector2(-505, 300);
    public static readonly Vector2 UpperRightButton = WheelCenter + new Vector2(505, 300);
    public static readonly Vector2 LowerLeftButton = WheelCenter + new Vector2(-505, -290);
    public static readonly Vector2 LowerRightButton = WheelCenter + new Vector2(505, -290);

    /// <summary>Between the two left buttons, where a prompt slides in.</summary>
    public static readonly Vector2 PromptButton = WheelCenter + new Vector2(-515, 0);

    /// <summary>
    /// The variant skins shuffle from the hub of the wheel, which frees a corner for the bonus words.
    /// </summary>
    public static Vector2 ShuffleButton => AB.Value<GameUI>() == 0 ? UpperLeftButton : WheelCenter;

    public static Vector2 BonusButton => AB.Value<GameUI>() == 0 ? LowerLeftButton : UpperLeftButton;

    /// <summary>The standard skin's bubble is larger and sits higher.</summary>
    public static (float Y, float Height, float Padding) Bubble =>
        AB.Value<GameUI>() == 0 ? (1146, 145, 60) : (1066, 100, 30);

    /// <summary>Whether the scores take a strip below the header, as in challenges and matches.</summary>
    public static bool HasScoreStrip => CurrentGame.IsChallenge || CurrentGame.IsMultiplayer;

    /// <summary>Where the board's free room starts: below the header, and below the scores where they are shown.</summary>
    public static float FreeTop => HeaderHeight + (HasScoreStrip ? ScoreStripHeight : 0);

    /// <summary>Stretches a node over the room that the mode and the skin leave for the grid.</summary>
    public static void PlaceGrid(Node grid) =>
        grid.Stretched(GridMargin, FreeTop, GridMargin, Bubble.Y + Bubble.Height / 2);

    public static Vector2 ToWorld(Vector2 point) => point + new Vector2(Screen.Width / 2, 0);

    /// <summary>Centres an element on one of the points above.</summary>
    public static T OnBoard<T>(this T element, Vector2 point)
        where T : IElement => element.At(Anchor.Bottom, point.X, point.Y);
}
