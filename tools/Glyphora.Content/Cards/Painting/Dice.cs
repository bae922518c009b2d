namespace Glyphora.Content.Cards;

/// <summary>Chance that repeats itself: a card's id is its seed.</summary>
internal sealed class Dice(int seed)
{
    private uint rolls;

    public float Between(float low, float high) => low + (high - low) * Hash(rolls++, uint.MaxValue);

    /// <summary>Up to this much either side of zero.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public int Below(int count) => (int)Between(0, count);

    public bool Chance(float odds) => Between(0, 1) < odds;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    /// <summary>A value from -1 to 1 that changes smoothly, about once for each whole step.</summary>
    public float Noise(float x, float y = 0)
    {
        var (column, row) = ((uint)(int)MathF.Floor(x), (uint)(int)MathF.Floor(y));
        var (across, down) = (Ease(x - MathF.Floor(x)), Ease(y - MathF.Floor(y)));
        var upper = float.Lerp(Hash(column, row), Hash(column + 1, row), across);
        var lower = float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across);
        return float.Lerp(upper, lower, down) * 2 - 1;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private float Hash(uint a, uint b)
    {
        var bits = (uint)seed * 0x9E3779B1 + a * 0x85EBCA77 + b * 0xC2B2AE3D;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 12) / (float)(1 << 20);
    }
}
