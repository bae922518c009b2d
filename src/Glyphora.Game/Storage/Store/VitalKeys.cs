namespace Vantrel.Storage;

/// <summary>
/// What a save never loses while the player plays: the installation's id, the chosen language and the level reached
/// in each language. A file that lacks one of them while its copy holds it has lost the player's progress, and the
/// copy comes back.
/// </summary>
public static class VitalKeys
{
    public static IReadOnlyCollection<string> All { get; } =
    [RemoteConfig.UserIdKey, SKe.Language.Name, .. Enum.GetValues<Language>().Select(PlayerProgress.LevelKey)];
}
