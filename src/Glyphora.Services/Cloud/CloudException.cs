namespace Glyphora.Services;

/// <summary>How a database, account or file-storage task fails.</summary>
public sealed class CloudException(CloudError error, string message) : Exception(message)
{
    /// <summary>Part of the message of every refusal by the access rules.</summary>
    public const string PermissionDeniedText = "This client does not have permission to perform this operation";

    public CloudError Error { get; } = error;
}

/// <summary>Why the cloud did not do what was asked.</summary>
public enum CloudError
{
    /// <summary>The backend did not answer. A write may or may not have arrived.</summary>
    Unreachable,
    PermissionDenied,

    /// <summary>A malformed path, value, account name or password; the message says what is wrong.</summary>
    Invalid,
    NotFound,
    TooLarge,

    /// <summary>An unknown name, a wrong password or a token that the backend does not know.</summary>
    WrongCredentials,
    NameTaken,

    /// <summary>The backend could not store or load the data.</summary>
    Internal,
}
