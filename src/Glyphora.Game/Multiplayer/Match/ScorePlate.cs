namespace Vantrel.Gameplay.Multiplayer;

/// <summary>One player's name on dark glass, with the score on a disc at the end nearer the middle of the screen.</summary>
public sealed class ScorePlate : Component
{
    private const float Width = 560;
    private const float Disc = 132;

    private readonly Label nameText;
    private readonly Label lastMoveText;
    private readonly Label scoreText;
    private readonly Box disc;

    /// <param name="side">1 puts the score on the right, -1 on the left.</param>
    public ScorePlate(Color color, int side) =>
        Node.Sized(Width, 108)
            .Add(
                Kit.Pill(Width, 108, Palette.Night.WithAlpha(0.75f)),
                Kit.Light(size: 48).Verbatim().Sized(380, 80).At(-side * 55, 0).As(out nameText),
                Kit.Light(size: 44).Sized(380, 80).At(-side * 55, 0).Hidden().As(out lastMoveText),
                new Box(color, Box.Round) { BorderWidth = 7, Shadow = 8 }
                    .Sized(Disc)
                    .At(side * (Width - Disc + 24) / 2, 0)
                    .Add(Kit.Light("0", 66).On(color).Verbatim().Sized(100).As(out scoreText))
                    .As(out disc)
            );

    public string Name
    {
        get => nameText.Text;
        set => nameText.Text = value;
    }

    /// <summary>The colour of the disc that holds the score.</summary>
    public Color Color
    {
        get => disc.Color;
        set
        {
            disc.Color = value;
            scoreText.On(value);
        }
    }

    public int Score
    {
        get;
        set
        {
            if (value > field && IsShown)
            {
                disc.KillTweens(complete: true);
                disc.PunchScale(new Vector2(0.25f), 0.35f, vibrato: 2);
            }
            field = value;
            scoreText.Text = $"{value}";
        }
    }

    /// <summary>Says that the player is spelling a word, in place of the name.</summary>
    public void ShowLastMove() => (nameText.Active, lastMoveText.Active) = (false, true);

    public void Clear()
    {
        (Name, Score) = ("", 0);
        (nameText.Active, lastMoveText.Active) = (true, false);
        lastMoveText.Text = $"<wave>{TextLocalisation.Text(TextNames.ingame187)}</wave>";
    }
}
