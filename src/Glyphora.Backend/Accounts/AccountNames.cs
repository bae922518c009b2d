namespace Glyphora.Backend;

/// <summary>Which providers an account may stand in for, and which names nobody may take.</summary>
internal static class AccountNames
{
    /// <summary>The providers of the game's account popup, written as the game sends them.</summary>
    public static readonly string[] Providers = ["Facebook", "Google", "Apple"];

    private static readonly HashSet<string> BotSkeletons = [.. Bots.Names.Select(Letters)];

    /// <summary>
    /// What tells one account's name from another's, over all providers: a player who is Zoe with one provider is
    /// Zoe with every other one to the players who see the name.
    /// </summary>
    public static string Key(string name) => DisplayNames.Skeleton(name);

    /// <summary>Whether the name is a bot's, as "Arlo" is, or says that it is one.</summary>
    public static bool IsBots(string name) => BotSkeletons.Contains(Letters(name)) || PosesAsBot(name);

    /// <summary>Whether the name says that it is a bot's, as "bot-arlo" or "Bot Arlo" do.</summary>
    public static bool PosesAsBot(string name)
    {
        var letters = Letters(name);
        return letters.StartsWith("BOT", StringComparison.Ordinal) && BotSkeletons.Contains(letters[3..]);
    }

    private static string Letters(string name) => string.Concat(Key(name).Where(char.IsLetterOrDigit));
}
