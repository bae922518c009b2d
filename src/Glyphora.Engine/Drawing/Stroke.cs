using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>One graphic as it is to be painted in one frame.</summary>
/// <param name="Matrix">From the graphic's paper to the window's pixels.</param>
/// <param name="Extent">The pixels it would touch if nothing cut it off.</param>
/// <param name="Pixels">The pixels it may touch.</param>
internal readonly record struct Stroke(
    Graphic Graphic,
    int Revision,
    Matrix3x2 Matrix,
    Vector2 Size,
    float Opacity,
    SKRect Extent,
    SKRect Pixels
)
{
    /// <summary>Whether the two differ in nothing but place and opacity.</summary>
    public bool LooksLike(in Stroke other) =>
        Revision == other.Revision
        && Size == other.Size
        && Matrix with { Translation = default } == other.Matrix with { Translation = default };

    public void Paint(SKCanvas canvas, float opacity)
    {
        canvas.Concat(new SKMatrix(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1));
        Graphic.Paint(canvas, opacity);
    }
}
