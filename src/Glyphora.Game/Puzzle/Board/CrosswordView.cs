namespace Vantrel.Gameplay;

/// <summary>
/// The grid: a box for every cell of the level's rectangle, as large as the room above the wheel allows.
/// </summary>
public sealed class CrosswordView(BonusWordButtonView bonusWordsButtonView) : GameplayObject<CrosswordView>
{
    private const float Padding = 20;
    private const float LargestLetter = 240;

    private float letterSize;

    /// <summary>Row by row, followed by the boxes that secret words have added.</summary>
    public List<LetterBox> LetterBoxes { get; private set; } = [];

    public float ComputeLetterSize()
    {
        var room = (Node.Size - new Vector2(Padding)) / new Vector2(puzzle.Dimensions.X, puzzle.Dimensions.Y);
        return Math.Min(Math.Min(room.X, room.Y), LargestLetter);
    }

    /// <summary>Makes the boxes, which show nothing until <see cref="Draw"/>. A word report has none.</summary>
    public void Create()
    {
        Destroy();
        BoardLayout.PlaceGrid(Node);
        letterSize = ComputeLetterSize();
        for (var y = 0; y < puzzle.Dimensions.Y && !CurrentGame.IsReport; y++)
        for (var x = 0; x < puzzle.Dimensions.X; x++)
            AddBox(puzzle.GetLetterAtPosition(new Cell(x, y)), new Cell(x, y));
        NotifyBroker();
    }

    /// <summary>Brings the boxes in, with whatever the player had found when they last left this level.</summary>
    public void Draw()
    {
        // A save that belongs to another level, such as the one that an update replaced, is dropped whole.
        if (!SavedGame.Fits(puzzle))
            SavedGame.ResetLevelProgress();
        var secretWords = SavedGame.FoundSecretPositions;
        puzzle.SolvedBonusWords = SavedGame.FoundBonusWords;
        puzzle.SolvedPositions.UnionWith(SavedGame.FoundPositions);
        bonusWordsButtonView.SetNumberOfBonusWords(puzzle.NumberOfSolvedBonusWords);

        var manager = LetterBoxManager.Instance;
        foreach (var (word, letters) in secretWords)
        foreach (var (cell, letter) in letters.Where(pair => LetterBoxes.GetCrosswordBoxAt(pair.Key) is not null))
            manager.SecretFromProgress(puzzle, word, letter, cell);
        foreach (var box in LetterBoxes.Where(box => box is { IsEmpty: false, IsSecret: false }))
        {
            if (puzzle.SolvedPositions.Contains(box.Position))
                manager.SolvedFromProgress(box);
            else
                manager.Created(box);
        }
    }

    /// <summary>The box for a secret letter: the one in that cell, or a new one if the cell is blank.</summary>
    public LetterBox ToSecret(char c, Cell position)
    {
        var box = LetterBoxes.GetCrosswordBoxAt(position) ?? throw new ArgumentOutOfRangeException(nameof(position));
        if (!box.IsEmpty)
            return box;
        box.DestroySelf();
        LetterBoxes.Remove(box);
        return AddBox(c, position);
    }

    public void Destroy()
    {
        foreach (var child in Node.Children)
            child.Destroy();
        LetterBoxes = [];
    }

    public void NotifyBroker() => gameBroker.LetterBoxViews = LetterBoxes;

    private LetterBox AddBox(char letter, Cell cell)
    {
        var box = letter == ' ' ? new EmptyLetterBox() : GameUITestService.Instance.LetterBoxPrefab();
        box.Configure(puzzle, themeInformation.ThemeName, letter, cell, new Vector2(letterSize));
        var (columns, rows) = puzzle.Dimensions;
        Node.Spawn(box.At((cell.X - (columns - 1) / 2f) * letterSize, ((rows - 1) / 2f - cell.Y) * letterSize));
        LetterBoxes.Add(box);
        return box;
    }
}
