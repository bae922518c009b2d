namespace Vantrel.Storage;

/// <summary>The record of the last successful login. Its secrets are only ever stored in protected form.</summary>
public static class StoredLogin
{
    /// <summary>Null when there is no login, or its record is damaged.</summary>
    public static AuthType? LoginType => Json.DeserializeOr<AuthResult>(PlayerProgress.GetLoginInfo())?.LoginType;

    /// <summary>The player has an account, but its sign-in failed and the nameless user stands in for this run.</summary>
    public static bool IsAwaitingSignIn =>
        PlayerProgress.GetLoginInfo() != ""
        && LoginType != AuthType.Anonymous
        && Platform.Accounts.CurrentUser is null or { DisplayName: "" };

    /// <summary>Null when there is no login; a damaged record throws. The secrets stay protected.</summary>
    public static AuthResult? Read() => Json.Deserialize<AuthResult>(PlayerProgress.GetLoginInfo());

    public static void Write(AuthResult login)
    {
        var stored = login with
        {
            AccessToken = Platform.KeyStore.Protect(login.AccessToken),
            SocialId = Platform.KeyStore.Protect(login.SocialId),
        };
        // The record first: a social id without one is taken for a login of an earlier version.
        PlayerProgress.SetLoginInfo(Json.Serialize(stored));
        PlayerProgress.SetSocialId(stored.SocialId);
    }
}
