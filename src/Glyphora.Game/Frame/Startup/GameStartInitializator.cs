namespace Vantrel.Init.Initializators;

/// <summary>A step of the loading sequence.</summary>
public abstract class GameStartInitializator : VantrelGameObject
{
    public abstract Task<bool> Initialize();

    /// <summary>Runs something that the game can do without: a failure is reported under the label and skipped.</summary>
    internal static void Attempt(string label, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            DescriptiveError.Log(label, error);
        }
    }
}
