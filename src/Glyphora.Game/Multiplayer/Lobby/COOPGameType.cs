namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Whom a co-op match is played with: anybody, or a friend.</summary>
public enum COOPGameType
{
    publicCOOP = 0,
    privateCOOP = 1,
}
