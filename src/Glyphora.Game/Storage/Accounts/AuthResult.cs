namespace Vantrel.Storage;

/// <summary>The outcome of one login. What its two secrets hold depends on the provider.</summary>
public sealed record AuthResult(
    AuthType LoginType,
    string? AccessToken = null,
    string? SocialId = null,
    bool IsSuccess = false
)
{
    /// <summary>Leaves the secrets out, so that they cannot end up in a log.</summary>
    public override string ToString() => $"{LoginType} login, {(IsSuccess ? "succeeded" : "failed")}";
}
