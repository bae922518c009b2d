namespace Glyphora.Engine;

/// <summary>A smooth curve through keys in time order; <see cref="Evaluate"/> also serves as an easing.</summary>
public sealed class Curve(params IReadOnlyList<Curve.Key> keys)
{
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Holds its first and last value outside the keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    private static float Hermite(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }

    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
