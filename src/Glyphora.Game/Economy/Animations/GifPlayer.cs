using SkiaSharp;

namespace Vantrel.Economy;

/// <summary>Plays a loop of pictures, from <see cref="Play"/> until it is hidden. Without pictures it shows nothing.</summary>
public sealed class GifPlayer : Component
{
    private const int LoadingFrames = 24;

    private static readonly Picture[] HoppingTiles =
    [
        .. Enumerable
            .Range(0, LoadingFrames)
            .Select(frame => Picture.Draw(200, 100, canvas => DrawTiles(canvas, frame / (float)LoadingFrames))),
    ];

    private readonly IReadOnlyList<Picture> gifParts;
    private readonly Image image = new();
    private double startTime;
    private bool playing;
    private int currentFrame;

    public GifPlayer(IReadOnlyList<Picture> gifParts)
    {
        this.gifParts = gifParts;
        Node.With(image);
    }

    /// <summary>The game's loading animation: a row of tiles that hop in turn, half as high as it is wide.</summary>
    public GifPlayer(float width = 360)
        : this(HoppingTiles) => Node.Sized(width, width / 2);

    public float FramesPerSecond { get; init; } = 24;

    public int StartFrame { get; set; }

    /// <summary>The player that goes on from the frame at which this one is hidden.</summary>
    public GifPlayer? Next { get; set; }

    public void Play()
    {
        Active = true;
        (startTime, playing) = (Clock.Time, true);
    }

    protected override void OnCreated() => ShowFrame(StartFrame);

    protected override void OnFrame()
    {
        if (playing)
            ShowFrame((int)((Clock.Time - startTime) * FramesPerSecond) + StartFrame);
    }

    protected override void OnHidden()
    {
        playing = false;
        Next?.StartFrame = currentFrame;
    }

    private static void DrawTiles(SKCanvas canvas, float progress)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 4; i++)
        {
            var hop = Math.Max(0, MathF.Sin((progress - i * 0.14f) * MathF.Tau));
            var tile = SKRect.Create(4 + i * 50, 48 - hop * 42, 42, 46);
            paint.Color = Palette.Festive[i].Darker(0.27f);
            canvas.DrawRoundRect(tile, 10, 10, paint);
            paint.Color = Palette.Festive[i];
            canvas.DrawRoundRect(tile with { Bottom = tile.Bottom - 5 }, 10, 10, paint);
        }
    }

    private void ShowFrame(int frame)
    {
        if (gifParts.Count > 0)
            image.Picture = gifParts[currentFrame = frame % gifParts.Count];
    }
}
