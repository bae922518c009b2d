using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>Outlines that Skia has no call for.</summary>
public static class Shapes
{
    public static SKPath Polygon(params ReadOnlySpan<SKPoint> corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners.ToArray(), close: true);
        return builder.Detach();
    }

    /// <summary>A star around the origin with one point straight up.</summary>
    public static SKPath Star(int points, float outerRadius, float innerRadius)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new SKPoint(sin * radius, -cos * radius);
        }
        return Polygon(corners);
    }
}
