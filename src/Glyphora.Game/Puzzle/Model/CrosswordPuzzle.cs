namespace Vantrel.Gameplay;

/// <summary>One board in play: which letter belongs where, what is solved, and what a formed word means.</summary>
public sealed class CrosswordPuzzle
{
    public CrosswordPuzzle(Level level)
    {
        Level = level;
        LevelHash = Common.CalculateMd5Hash(level.ByteArray);
        Dimensions = new Cell(level.Width, level.Height);
        Letters = [.. level.Letters];
        BonusWords = [.. level.BonusWords.Select(word => word.Value).Where(value => value != "")];
        foreach (var word in level.GridWords)
            Lookup[word.Value] = [.. word.Cells().Select(cell => new Cell(cell.X, cell.Y))];
        foreach (var (word, cells) in Lookup)
        foreach (var (letter, cell) in word.Zip(cells))
            PositionToLetter[cell] = letter;
        OpenLettersMissingFromTheWheel();
    }

    /// <summary>A cell was solved: the number of cells, and how many of them are solved now.</summary>
    public static event Action<int, int>? OnPositionSolved;

    public Level Level { get; }

    /// <summary>Identifies the level in analytics and word reports.</summary>
    public string LevelHash { get; }

    /// <summary>The number of columns and rows.</summary>
    public Cell Dimensions { get; }

    public char[] Letters { get; }

    /// <summary>The cells of each grid word, in the order of the level record.</summary>
    public OrderedDictionary<string, Cell[]> Lookup { get; } = [];

    public OrderedDictionary<Cell, char> PositionToLetter { get; } = [];

    /// <summary>Cells that show from the start, because their letter is not on the wheel.</summary>
    public Dictionary<Cell, char> InitiallyOpenPositions { get; } = [];

    /// <summary>The grid words that have such a letter.</summary>
    public List<string> UnwritaebleWords { get; } = [];

    public List<string> BonusWords { get; }

    /// <summary>What single cells are worth on top in a match.</summary>
    public Dictionary<Cell, int> ExtraScores { get; init; } = [];

    public HashSet<Cell> SolvedPositions { get; set; } = [];

    /// <summary>In the order they were found, secret words included.</summary>
    public List<string> SolvedBonusWords { get; set; } = [];

    /// <summary>The blank cells that secret words took, and the grid cells they cross.</summary>
    public HashSet<Cell> SolvedSecretPositions { get; } = [];

    public Dictionary<string, Dictionary<Cell, char>> SolvedSecretWords { get; } = [];

    public int PositionCount => PositionToLetter.Count;

    public string[] AllWords => [.. Lookup.Keys];

    public string[] AllBonusWords => [.. BonusWords];

    public int NumberOfSolvedBonusWords => SolvedBonusWords.Count;

    public int SolvedPositionCount => SolvedPositions.Count;

    public bool HasSolvedLetters => SolvedPositions.Count > 0;

    public bool ContainsOpenLetters => InitiallyOpenPositions.Count > 0;

    public List<string> UnsolvedWords => [.. Lookup.Keys.Where(word => !IsSolved(word))];

    public int UnsolvedWordCount => UnsolvedWords.Count;

    public string? NextUnsolvedWord => UnsolvedWords.FirstOrDefault();

    public HashSet<string> SolvedWords => [.. Lookup.Keys.Where(IsSolved)];

    public HashSet<Cell> GetAllPositionsAsSet() => [.. PositionToLetter.Keys];

    public bool IsSolved(IEnumerable<Cell> cells) => cells.All(IsFilled);

    public bool IsSolved(string word) => Lookup.TryGetValue(word, out var cells) && IsSolved(cells);

    public bool IsPuzzleCompleted() => IsSolved(PositionToLetter.Keys);

    /// <summary>A space where no grid word passes.</summary>
    public char GetLetterAtPosition(Cell cell) => PositionToLetter.GetValueOrDefault(cell, ' ');

    public Cell[] GetLetterPositions(char letter) =>
        [.. PositionToLetter.Where(pair => pair.Value == letter).Select(pair => pair.Key)];

    public Cell[]? GetPositionsForWord(string word) => Lookup.GetValueOrDefault(word);

    public Cell[]? GetPositionsForSecretWord(string word) => SolvedSecretWords.GetValueOrDefault(word)?.Keys.ToArray();

    /// <summary>
    /// Judges a word and records it. The letters of a secret word are recorded by whoever places them.
    /// </summary>
    public SolveWordResult Solve(ref string word)
    {
        var result = GetPossibleSolution(ref word);
        if (result == SolveWordResult.Added)
        {
            foreach (var cell in Lookup[word].Where(cell => !IsFilled(cell)))
                SolvePosition(cell);
        }
        else if (result is SolveWordResult.Bonusword or SolveWordResult.SecretWord)
        {
            SolvedBonusWords.Add(word);
        }
        return result;
    }

    /// <summary>
    /// Judges a word without recording it. It is replaced when it stands for a word with open letters.
    /// </summary>
    public SolveWordResult GetPossibleSolution(ref string word)
    {
        word = Widen(word);
        if (Lookup.TryGetValue(word, out var cells))
            return IsSolved(cells) ? SolveWordResult.Duplicate : SolveWordResult.Added;
        if (SolvedSecretWords.ContainsKey(word))
            return SolveWordResult.SecretWordDuplicate;
        if (!BonusWords.Contains(word))
            return SolveWordResult.NotExist;
        if (SolvedBonusWords.Contains(word))
            return SolveWordResult.BonuswordDuplicate;
        return SearchSecretWord.Execute(this, word) is null ? SolveWordResult.Bonusword : SolveWordResult.SecretWord;
    }

    public void SolvePosition(Cell cell)
    {
        if (SolvedPositions.Add(cell))
            OnPositionSolved?.Invoke(PositionCount, SolvedPositions.Count);
    }

    public void SolveSecretLetter(string word, Cell cell, char letter)
    {
        SolvedSecretWords.TryAdd(word, []);
        SolvedSecretWords[word][cell] = letter;
        SolvedSecretPositions.Add(cell);
    }

    private bool IsFilled(Cell cell) => SolvedPositions.Contains(cell) || SolvedSecretPositions.Contains(cell);

    private void OpenLettersMissingFromTheWheel()
    {
        foreach (var (word, cells) in Lookup)
        foreach (var (letter, cell) in word.Zip(cells).Where(pair => !Letters.Contains(pair.First)))
        {
            InitiallyOpenPositions[cell] = letter;
            SolvePosition(cell);
            if (!UnwritaebleWords.Contains(word))
                UnwritaebleWords.Add(word);
        }
    }

    // Nobody can form a letter that is not on the wheel, so the rest of such a word counts as the whole.
    private string Widen(string typed) =>
        UnwritaebleWords.Find(word =>
            typed != ""
            && (word.StartsWith(typed, StringComparison.Ordinal) || word.EndsWith(typed, StringComparison.Ordinal))
            && !IsSolved(word)
            && !word.Replace(typed, "").Any(Letters.Contains)
        ) ?? typed;
}
