/*
 * Shake and Punch fill an array of offsets whose first and last entries stay zero. At maps a
 * progress of 0 to 1 onto that array and eases between two neighbours. The random directions are
 * drawn while building, so a given progress yields the same point each time.
 */
using System.Numerics;

namespace Glyphora.Engine;

/// <summary>The swings of a shake or a punch: offsets visited one after another, from rest back to rest.</summary>
internal readonly struct Wobble(Vector2[] offsets)
{
    public static Wobble Shake(float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        var offsets = Swings(duration, vibrato);
        var angle = randomness == 0 ? 0 : App.Random.NextSingle() * 360;
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            // Turns about half round, give or take randomness degrees: with 30, by 150 to 210.
            angle += 180 + (App.Random.NextSingle() * 2 - 1) * randomness;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            offsets[i] = new Vector2(cos, sin) * strength * (fadeOut ? Remaining(i, offsets) : 1);
        }
        return new Wobble(offsets);
    }

    public static Wobble Punch(float duration, Vector2 reach, int vibrato, float elasticity)
    {
        var offsets = Swings(duration, vibrato);
        for (var i = 1; i < offsets.Length - 1; i++)
            offsets[i] = reach * Remaining(i, offsets) * (i % 2 == 1 ? 1 : -elasticity);
        return new Wobble(offsets);
    }

    public Vector2 At(float t)
    {
        var place = Math.Clamp(t, 0, 1) * (offsets.Length - 1);
        // At t = 1 place is the last index, so the cap keeps swing + 1 within the array.
        var swing = Math.Min((int)place, offsets.Length - 2);
        return Vector2.Lerp(offsets[swing], offsets[swing + 1], Ease.InOutSine(place - swing));
    }

    private static Vector2[] Swings(float duration, int vibrato) =>
        new Vector2[Math.Max(2, (int)(duration * vibrato)) + 1];

    /// <summary>
    /// With five offsets, swings 1, 2 and 3 keep 1, 0.75 and 0.5 of the strength.
    /// </summary>
    private static float Remaining(int swing, Vector2[] offsets) => 1 - (swing - 1f) / (offsets.Length - 1);
}
