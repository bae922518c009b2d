namespace Glyphora.Backend;

/// <summary>The answer to a <see cref="Request"/>: a failure, or the one result that the request has.</summary>
internal sealed record Reply
{
    public static Reply Done { get; } = new();

    public static Reply Unreachable { get; } = Failed(CloudError.Unreachable, "The server cannot be reached.");

    public CloudError? Error { get; init; }
    public string? Message { get; init; }
    public string? Json { get; init; }
    public byte[]? Bytes { get; init; }
    public AccountCredential? Credential { get; init; }
    public CloudUser? User { get; init; }

    public static Reply Failed(CloudError error, string message) => new() { Error = error, Message = message };

    public Reply OrThrow() => Error is { } error ? throw new CloudException(error, Message ?? "") : this;
}
