using System.Runtime.InteropServices;

namespace Vantrel.Gameplay;

/// <summary>Draws the line through the selected letters to the pointer, and a round end where the pointer is.</summary>
public sealed class LineManager : GameplayObject<LineManager>
{
    private const float Thickness = 28;

    private readonly List<Vector2> points = [];
    private readonly PolyLine lineRenderer;
    private readonly Circle lineEnd;

    public LineManager() =>
        Node.Add(
            new PolyLine { Thickness = Thickness }.As(out lineRenderer),
            new Circle(Color.White).Sized(1.6f * Thickness).Hidden().As(out lineEnd)
        );

    protected override void OnShown() =>
        lineRenderer.Color = lineEnd.Color = GameUITestService.Instance.SelectedWheelLetterBGColor(
            themeInformation.ThemeName
        );

    // Late, so that it shows the drag of this very frame.
    protected override void OnLateFrame()
    {
        points.Clear();
        foreach (var letter in gameBroker.SelectedLetters)
            points.Add(Node.ToLocal(letter.Node.WorldPosition));
        if (points.Count > 0)
            points.Add(Node.ToLocal(gameBroker.DragPosition));
        lineRenderer.SetPoints(CollectionsMarshal.AsSpan(points));
        lineEnd.Active = points.Count > 0;
        if (points.Count > 0)
            lineEnd.Node.Position = points[^1];
    }

    protected override void OnHidden()
    {
        lineRenderer.SetPoints();
        lineEnd.Active = false;
    }
}
