namespace Vantrel.Storage;

/// <summary>Who vouches for a login. Stored as its number.</summary>
public enum AuthType
{
    Anonymous,
    Facebook,
    Google,
    Apple,
    Email,
}
