using SkiaSharp;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The medals behind the places of a leaderboard: the better the place, the grander.</summary>
public static class PlaceBadges
{
    public const float Height = 95;
    private const float WingedWidth = 155;

    /// <summary>From the plainest, number 1, up to bronze, silver and gold.</summary>
    private static readonly (uint Face, int Feathers)[] Medals =
    [
        (0xe2d6bd, 0),
        (0xc9e0c2, 0),
        (0xbfe2e6, 0),
        (0x9bdcae, 1),
        (0x9dcbf5, 2),
        (0xc1b8f2, 2),
        (0xeaa871, 3),
        (0xd3d9e6, 3),
        (0xffc83d, 3),
    ];

    /// <summary>Makes the badges answer to their resource paths.</summary>
    static PlaceBadges()
    {
        foreach (var (i, (face, feathers)) in Medals.Index())
        {
            var width = feathers > 0 ? WingedWidth : Height;
            Assets.Provide(
                PathOf(i + 1),
                Picture.Draw(width, Height, canvas => Draw(canvas, width, Color.Hex(face), feathers))
            );
        }
    }

    /// <param name="place">0 for a player who has none.</param>
    public static Picture For(int place) =>
        Assets.Picture(PathOf(place is >= 1 and <= 3 ? 10 - place : Math.Clamp(6 - place / 20, 1, 6)))!;

    private static string PathOf(int number) => $"UI/Badges/{number}";

    private static void Draw(SKCanvas canvas, float width, Color face, int feathers)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 15,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.Translate(width / 2, Height / 2);
        for (var i = 0; i < feathers; i++)
        {
            var y = (i - (feathers - 1) / 2f) * 17;
            paint.Color = face.Darker(0.1f + 0.07f * i);
            canvas.DrawLine(0, y + 14, 69 - 9 * i, y - 6, paint);
            canvas.DrawLine(0, y + 14, 9 * i - 69, y - 6, paint);
        }
        paint.Color = face.Darker(0.27f);
        canvas.DrawCircle(0, 0, 46, paint);
        paint.Color = face;
        canvas.DrawCircle(0, 0, 40, paint);
    }
}
