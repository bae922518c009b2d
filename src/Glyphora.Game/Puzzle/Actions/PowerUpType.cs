namespace Vantrel.Gameplay;

/// <summary>The helps a player can own and use on the board.</summary>
public enum PowerUpType
{
    None,
    Hint,
    TargetedHint,
    Letter,
}
