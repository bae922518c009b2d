using System.Text.Json.Serialization;

namespace Glyphora.Backend;

/// <summary>What a client can ask of the backend.</summary>
[JsonDerivedType(typeof(Read), "read")]
[JsonDerivedType(typeof(Write), "write")]
[JsonDerivedType(typeof(Subscribe), "subscribe")]
[JsonDerivedType(typeof(Unsubscribe), "unsubscribe")]
[JsonDerivedType(typeof(Download), "download")]
[JsonDerivedType(typeof(CreateAnonymous), "createAnonymous")]
[JsonDerivedType(typeof(CreateAccount), "createAccount")]
[JsonDerivedType(typeof(LogIn), "logIn")]
[JsonDerivedType(typeof(SignIn), "signIn")]
internal abstract record Request
{
    // Some requests carry tokens and passwords, which must never reach a log.
    public sealed override string ToString() => GetType().Name;

    public sealed record Read(string Path) : Request;

    public sealed record Write(string Path, string? Json) : Request;

    /// <summary>Replaces any earlier subscription with the same id.</summary>
    public sealed record Subscribe(int Id, string Path, DatabaseEvent Kind) : Request;

    public sealed record Unsubscribe(int Id) : Request;

    public sealed record Download(string Name, int MaxBytes) : Request;

    public sealed record CreateAnonymous : Request;

    public sealed record CreateAccount(string Provider, string Name, string Password) : Request;

    public sealed record LogIn(string Provider, string Name, string Password) : Request;

    /// <summary>Ends the connection's subscriptions, since they were allowed to somebody else.</summary>
    /// <param name="InstallationToken">The token of the installation's anonymous user, if it has one.</param>
    public sealed record SignIn(string Token, string? InstallationToken) : Request;
}
