namespace Vantrel.Gameplay;

/// <summary>What opened a cell, for the modes that show it accordingly.</summary>
public enum SolutionAnimation
{
    None,
    Hint1,
    Hint2,
}
