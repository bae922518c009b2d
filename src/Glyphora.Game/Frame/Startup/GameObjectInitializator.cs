/*
 * Starts the shop, then the sound, each in its own attempt, so that an exception from one is
 * reported and the other still starts.
 */
namespace Vantrel.Init.Initializators;

/// <summary>Starts the shop and the sound, once a run.</summary>
public sealed class GameObjectInitializator : GameStartInitializator
{
    private bool initialized;

    public override Task<bool> Initialize()
    {
        if (!initialized)
        {
            DescriptiveError.Attempt("init shopManager", () => ShopManager.Instance.Initialize());
            DescriptiveError.Attempt("init audioManager", () => Audio.Initialize());
            // Set even when an attempt failed, so a repeated loading sequence does not try again.
            initialized = true;
        }
        return Task.FromResult(true);
    }
}
