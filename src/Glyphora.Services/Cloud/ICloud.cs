namespace Glyphora.Services;

/// <summary>One player's way to the backend, whether that runs inside the game or on a server.</summary>
public interface ICloud
{
    IDatabase Database { get; }
    IAccounts Accounts { get; }
    IFileStorage Files { get; }
    IConnection Connection { get; }
}
