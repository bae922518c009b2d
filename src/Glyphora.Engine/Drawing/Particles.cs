/*
 * Simulates a cloud of short-lived shapes, kept as structs in one list, on the node's paper where
 * y grows downwards. Burst throws particles from random spots in the node's rectangle, when the
 * graphic is shown and, through OnFrame, at a steady rate. OnFrame then ages and moves them, drops
 * the expired and asks for a repaint, while Paint only reads the list.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>Throws confetti, stars or dots out of its node's rectangle while it is shown. Pairs are least and most.</summary>
public sealed class Particles : Graphic
{
    private static readonly SKPath Star = Shapes.Star(5, 0.6f, 0.28f);
    private static readonly SKPath Sparkle = Shapes.Star(4, 0.7f, 0.17f);

    private readonly List<Particle> alive = [];
    /// <summary>
    /// The fraction of a particle carried to the next frame: 90 a second at 60 frames owes 1.5, so
    /// one is thrown and 0.5 stays.
    /// </summary>
    private float owed;

    public enum Form
    {
        Dot,
        Confetti,
        Star,
        Sparkle,
    }

    public Form Shape { get; init; }

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once each time it is shown.</summary>
    public int BurstWhenShown { get; init; }

    public (float Least, float Most) Lifetime { get; init; } = (0.8f, 1.4f);

    public (float Least, float Most) Speed { get; init; } = (200, 600);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Least, float Most) Direction { get; init; } = (0, 360);

    public (float Least, float Most) Size { get; init; } = (18, 34);

    public float Gravity { get; init; }

    /// <summary>How fast the air slows them, as a part of their speed a second.</summary>
    public float Drag { get; init; } = 1;

    protected internal override SKRect Bounds
    {
        get
        {
            // Seeded with a living particle, so that the empty rectangle's origin does not stretch
            // the union.
            var bounds = alive.Count == 0 ? SKRect.Empty : Around(alive[0]);
            foreach (var particle in alive)
                bounds.Union(Around(particle));
            return bounds;
        }
    }

    /// <summary>
    /// Needs at least one entry in Colors, or the pick throws. It asks for no repaint itself; the
    /// next OnFrame does.
    /// </summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The sine is negated below because y grows downwards: 90 degrees flies up.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
            alive.Add(
                new Particle
                {
                    Place = new Vector2(Roll((0, Node.Width)), Roll((0, Node.Height))),
                    Velocity = new Vector2(cos, -sin) * Roll(Speed),
                    Lifetime = Roll(Lifetime),
                    Size = Roll(Size),
                    Spin = Roll((-420, 420)),
                    Color = Colors[App.Random.Next(Colors.Count)],
                }
            );
        }
    }

    protected override void OnShown() => Burst(BurstWhenShown);

    protected override void OnHidden() => alive.Clear();

    protected override void OnFrame()
    {
        var seconds = Clock.DeltaTime;
        owed += Rate * seconds;
        Burst((int)owed);
        owed %= 1;
        if (alive.Count == 0)
            return;
        // The references write into the list's own storage, so nothing may be added or removed
        // inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            // The exponential makes drag independent of the frame rate: at 1, about 37% of the
            // speed is left after a second.
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * seconds) + new Vector2(0, Gravity * seconds);
            particle.Place += particle.Velocity * seconds;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // Reached even when the last particle has just expired, so that its final image is wiped.
        Invalidate();
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        foreach (var particle in alive)
        {
            // Fades in over the first twelfth of a second and out over the last third of the life;
            // at three quarters of it, presence is 0.75.
            var presence = Math.Min(1, Math.Min(particle.Age * 12, 3 * (1 - particle.Age / particle.Lifetime)));
            var paint = Fill(particle.Color.Faded(opacity * presence));
            canvas.Save();
            canvas.Translate(particle.Place.X, particle.Place.Y);
            // The added 1 gives a new particle a tilt of Spin degrees, so a burst does not start
            // aligned.
            canvas.RotateDegrees(particle.Spin * (particle.Age + 1));
            canvas.Scale(particle.Size);
            if (Shape == Form.Dot)
                canvas.DrawCircle(0, 0, 0.5f, paint);
            else if (Shape == Form.Confetti)
                canvas.DrawRect(-0.5f, 0, 1, 0.6f * MathF.Cos(particle.Age * particle.Spin / 30), paint);
            else
                canvas.DrawPath(Shape == Form.Star ? Star : Sparkle, paint);
            canvas.Restore();
        }
    }

    private static float Roll((float Least, float Most) range) =>
        float.Lerp(range.Least, range.Most, App.Random.NextSingle());

    /// <summary>
    /// Size each way is enough at any angle for confetti, whose farthest corner lies about 0.78 of
    /// Size from Place.
    /// </summary>
    private static SKRect Around(Particle particle) =>
        SKRect.Inflate(SKRect.Create(particle.Place.X, particle.Place.Y, 0, 0), particle.Size, particle.Size);

    private record struct Particle(
        Vector2 Place,
        Vector2 Velocity,
        float Age,
        float Lifetime,
        float Size,
        float Spin,
        Color Color
    );
}
