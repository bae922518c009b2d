namespace Vantrel.Storage;

/// <summary>The state of a language's level set, stored as its number.</summary>
public enum LevelsetStatus
{
    NotExists,
    Downloading,
    Healty,
    Unhealty,
    UnknownError,
    NotAsked,
}
