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
        typeof(Dictionary<string, string>),
        typeof(IReadOnlyDictionary<string, string>),
        typeof(DatabaseTime),
        typeof(AuthResult),
    ];

    /// <summary>Builds the game's JSON contracts for those types, which the serializer then keeps for every thread.</summary>
    public static void PrepareJson()
    {
        foreach (var type in FirstJson)
            Json.Options.GetTypeInfo(type);
    }
}
