namespace Vantrel.Gameplay;

/// <summary>The measures of a wheel, by the skin and the number of letters.</summary>
internal readonly record struct WheelGeometry(int Skin, int Count)
{
    private const int FewestLetters = 3;
    private const float StandardRim = 288;
    private const float StandardLetterSize = 78;
    private const float VariantRim = 350;

    private static readonly float[] DiameterBySkin = [775, 778, 775, 815, 787];

    // From three letters on; beyond a table's ends its nearest entry serves.
    private static readonly float[] VariantLetterSizes = [130, 125, 110, 95, 85, 75, 70, 60];
    private static readonly float[] StandardLetterScales = [1.55f, 1.45f, 1.35f, 1.1f, 1];

    public float Diameter => DiameterBySkin[Skin];

    public float LetterSize =>
        Skin == 0 ? StandardLetterSize * ByCount(StandardLetterScales) : ByCount(VariantLetterSizes);

    /// <summary>The radius of the circle that the letters stand on.</summary>
    public float Radius => Skin == 0 ? Reach : VariantRim - LetterSize / (Count < 5 ? 1.4f : 1.2f);

    /// <summary>Less than half the way to the next letter, so that the pointer is never on two at once.</summary>
    public float SelectableRadius => (float)(0.8 * Math.Sin(Math.PI / Math.Max(Count, FewestLetters)) * Reach);

    private float Reach =>
        Skin == 0 ? StandardRim * (Count <= 5 ? 0.85f : 1) : VariantRim * (Count <= 5 ? 0.85f : 0.7f);

    /// <summary>The first letter stands at the top and the others follow clockwise.</summary>
    public Vector2 PositionOf(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.PI / 2 - MathF.Tau * index / Count);
        return new Vector2(cos, sin) * Radius;
    }

    private float ByCount(float[] table) => table[Math.Clamp(Count - FewestLetters, 0, table.Length - 1)];
}
