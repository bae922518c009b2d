using System.Runtime.InteropServices;

namespace Vantrel.Gameplay;

/// <summary>Draws the line through the selected letters to the pointer.</summary>
public sealed class LineManager : GameplayObject<LineManager>
{
    private readonly List<Vector2> points = [];
    private readonly PolyLine lineRenderer;

    public LineManager() => Node.Add(new PolyLine { Thickness = 28 }.As(out lineRenderer));

    protected override void OnShown() =>
        lineRenderer.Color = GameUITestService.Instance.SelectedWheelLetterBGColor(themeInformation.ThemeName);

    // Late, so that it shows the drag of this very frame.
    protected override void OnLateFrame()
    {
        points.Clear();
        foreach (var letter in gameBroker.SelectedLetters)
            points.Add(Node.ToLocal(letter.Node.WorldPosition));
        if (points.Count > 0)
            points.Add(Node.ToLocal(gameBroker.DragPosition));
        lineRenderer.SetPoints(CollectionsMarshal.AsSpan(points));
    }

    protected override void OnHidden() => lineRenderer.SetPoints();
}
