namespace Vantrel.Gameplay;

/// <summary>Reads the database's challenge levels, numbered from 1 for each language and type.</summary>
public sealed class ChallengeLevelRepository
{
    private const string CountKey = "count";

    // The older layout, which has no types.
    private readonly DatabaseLocation dbReference = Platform.Database.At("challengeLevels");
    private readonly DatabaseLocation dbReference2 = Platform.Database.At("challengeLevels2");

    /// <summary>The level's JSON, or null beyond the end of the list.</summary>
    public Task<string?> GetLevel(Language language, ChallengeType type, int idx) =>
        ReadJson(dbReference2.Child($"{language}/{type}/{idx}"));

    /// <summary>Every level of a type by its number, or null when there is no such list.</summary>
    public async Task<Dictionary<int, ChallengeLevelData>?> All(Language language, ChallengeType type)
    {
        var list = await dbReference2.Child($"{language}/{type}").Read();
        return list.Exists
            ? list
                .Children.Where(child => child.Exists && child.Key != CountKey)
                .ToDictionary(child => int.Parse(child.Key), child => child.As<ChallengeLevelData>()!)
            : null;
    }

    public async Task<int> Count(Language language) =>
        (await dbReference.Child($"{language}/{CountKey}").Read()).As<int>();

    public Task<string?> GetLevel(Language language, int idx) => ReadJson(dbReference.Child($"{language}/{idx}"));

    private static async Task<string?> ReadJson(DatabaseLocation location) =>
        await location.Read() is { Exists: true, Json: not "\"\"" } level ? level.Json : null;
}
