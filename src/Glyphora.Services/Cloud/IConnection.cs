namespace Glyphora.Services;

/// <summary>Whether the backend answers at the moment.</summary>
public interface IConnection
{
    bool IsConnected { get; }

    /// <summary>Raised on the main thread with the new state.</summary>
    event Action<bool>? Changed;
}
