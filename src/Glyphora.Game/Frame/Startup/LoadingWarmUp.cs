using Vantrel.Challenges;
using Vantrel.Gameplay;

namespace Vantrel.Init;

/// <summary>What the loading needs soon and another thread can prepare while the window opens.</summary>
public static class LoadingWarmUp
{
    // Those that the loading reads or writes first, before the menu: the first use of each costs 2 to 16 ms.
    private static readonly Type[] FirstJson =
    [
        typeof(Dictionary<ChallengeType, int>),
        typeof(Dictionary<int, QuestionModel>),
        typeof(QuestionModel),
        typeof(Dictionary<string, string>),
        typeof(IReadOnlyDictionary<string, string>),
        typeof(DatabaseTime),
        typeof(AuthResult),
    ];

    /// <summary>Builds the game's JSON contracts for those types, which the serializer then keeps for every thread.</summary>
    public static void PrepareJson()
    {
        // As the first call of the serializer would: the options take the reflection's contracts and stay as they are.
        Json.Options.MakeReadOnly(populateMissingResolver: true);
        foreach (var type in FirstJson)
            Json.Options.GetTypeInfo(type);
        // An enumeration read as a key builds its table of names at its first read.
        Json.Deserialize<Dictionary<ChallengeType, int>>(
            Json.Serialize(Enum.GetValues<ChallengeType>().ToDictionary(type => type, _ => 0))
        );
    }
}
