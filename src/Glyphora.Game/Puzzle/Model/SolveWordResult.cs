namespace Vantrel.Gameplay;

/// <summary>The verdict on a word formed on the wheel.</summary>
public enum SolveWordResult : byte
{
    /// <summary>A grid word, newly solved.</summary>
    Added,
    NotExist,
    Duplicate,

    /// <summary>A word of the level that has no place in the grid.</summary>
    Bonusword,
    BonuswordDuplicate,

    /// <summary>A new bonus word for which the grid has room after all.</summary>
    SecretWord,
    SecretWordDuplicate,
}
