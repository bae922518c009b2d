namespace Vantrel.Gameplay;

/// <summary>Finds boxes by their cells.</summary>
public static class CrosswordBoxViewExtensitions
{
    public static LetterBox? GetCrosswordBoxAt(this List<LetterBox> boxes, Cell cell) =>
        boxes.Find(box => box.Position == cell);

    /// <summary>In the order of the cells; those without a box are left out.</summary>
    public static List<LetterBox> GetCrosswordBoxesAt(this List<LetterBox> boxes, IEnumerable<Cell> cells) =>
        [.. cells.Select(boxes.GetCrosswordBoxAt).OfType<LetterBox>()];
}
