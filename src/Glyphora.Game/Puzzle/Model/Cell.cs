namespace Vantrel.Gameplay;

/// <summary>A place in the grid: its column and row, counted from the top left.</summary>
public readonly record struct Cell(int X, int Y);
