/*
 * Divides the card among scattered seeds, giving each the convex piece that lies nearer to it than
 * to its neighbours. Cover draws the seeds from a coarse and a fine grid, then lets NearerTo trim
 * a starting polygon once for each nearby seed. The pieces come lazily, but the seeds are fixed in
 * a list first, because enumerating them again would roll the dice again.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Breaks the card into irregular pieces, small where the study has detail.</summary>
internal static class Cells
{
    private const float Edge = 0.2f;

    public static IEnumerable<(SKPoint Seed, List<SKPoint> Corners)> Cover(
        Study study,
        Dice dice,
        float large,
        float small
    )
    {
        SKPoint Jitter(SKPoint point, float size) => point + new SKPoint(dice.Spread(size), dice.Spread(size));
        // Both filters probe with the same reach and threshold, so a jittered point passes in
        // plain areas on the coarse grid and in busy ones on the fine grid.
        List<SKPoint> seeds =
        [
            .. Shapes
                .Grid(large, large, 0.5f)
                .Select(p => Jitter(p, large * 0.35f))
                .Where(p => study.Detail(p, small) < Edge),
            .. Shapes
                .Grid(small, small, 0.5f)
                .Select(p => Jitter(p, small * 0.3f))
                .Where(p => study.Detail(p, small) >= Edge),
        ];
        foreach (var seed in seeds)
        {
            List<SKPoint> corners = [.. Shapes.Steps(0, MathF.Tau, 6).Select(a => seed + Shapes.Polar(a, large * 2))];
            foreach (var other in seeds.Where(other => other != seed && SKPoint.Distance(other, seed) < large * 3))
                corners = NearerTo(seed, other, corners);
            yield return (seed, corners);
        }
    }

    /// <summary>The part of a convex piece that is nearer to its own seed than to another.</summary>
    private static List<SKPoint> NearerTo(SKPoint seed, SKPoint other, List<SKPoint> corners)
    {
        // Negative on the seed's side, zero on the border; along an edge it changes linearly.
        float Excess(SKPoint point) => SKPoint.DistanceSquared(point, seed) - SKPoint.DistanceSquared(point, other);
        List<SKPoint> kept = [];
        foreach (var (index, from) in corners.Index())
        {
            var to = corners[(index + 1) % corners.Count];
            var (start, end) = (Excess(from), Excess(to));
            if (start <= 0)
                kept.Add(from);
            // The edge crosses the border, so a corner is added there: with -3 and 1 it lies at -3
            // / -4 = 0.75 of the way.
            if (start <= 0 != end <= 0)
                kept.Add(from + (to - from).Times(start / (start - end)));
        }
        return kept;
    }
}
