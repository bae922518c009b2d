namespace Vantrel.Init.Initializators;

/// <summary>A step of the loading sequence.</summary>
public abstract class GameStartInitializator : VantrelGameObject
{
    public abstract Task<bool> Initialize();
}
