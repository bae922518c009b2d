namespace Glyphora.Services;

/// <summary>The platform's store. It calls its listener on the main thread, never inside a call of the game's.</summary>
public interface IStore
{
    /// <summary>Starts the platform services that the store needs.</summary>
    Task StartServices(string environment);

    void Start(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener);
}
