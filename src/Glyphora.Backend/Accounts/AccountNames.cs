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

    /// <summary>Whether the name would pass for a bot's, as "Arlo", "bot-arlo" or "Bot Arlo" would.</summary>
    public static bool IsBots(string name)
    {
        var letters = Letters(name);
        return BotSkeletons.Contains(letters)
            || (letters.StartsWith("BOT", StringComparison.Ordinal) && BotSkeletons.Contains(letters[3..]));
    }

    private static string Letters(string name) => string.Concat(Key(name).Where(char.IsLetterOrDigit));
}
