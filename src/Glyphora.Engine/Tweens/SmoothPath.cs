/*
 * Samples the curve at 16 steps a leg and adds up the straight distances between samples. PointAt
 * looks up a share of the total length in that table, so equal steps of t cover equal distances
 * however unevenly the points are spaced.
 */
using System.Numerics;

namespace Glyphora.Engine;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even pace.</summary>
internal sealed class SmoothPath
{
    private const int SamplesPerLeg = 16;

    private readonly Vector2[] samples;
    private readonly float[] distances;

    public SmoothPath(Vector2[] points)
    {
        // Three points make two legs and 33 samples; at least one point is needed.
        samples = new Vector2[(points.Length - 1) * SamplesPerLeg + 1];
        distances = new float[samples.Length];
        samples[0] = points[0];
        for (var i = 1; i < samples.Length; i++)
        {
            samples[i] = Interpolate(points, i / SamplesPerLeg, i % SamplesPerLeg / (float)SamplesPerLeg);
            distances[i] = distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }
    }

    public Vector2 PointAt(float t)
    {
        var distance = Math.Clamp(t, 0, 1) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return samples[found];
        // The search gives the first larger distance. It is never index 0, whose distance is 0, so
        // next - 1 exists and the two distances differ.
        var next = ~found;
        var part = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector2.Lerp(samples[next - 1], samples[next], part);
    }

    private static Vector2 Interpolate(Vector2[] points, int leg, float t)
    {
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        // The end points stand in for their missing neighbours.
        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }
}
