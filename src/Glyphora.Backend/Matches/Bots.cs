namespace Glyphora.Backend;

/// <summary>Seats a bot wherever one is asked for, and keeps the seated ones playing.</summary>
internal sealed class Bots(PushKeys keys, Random random)
{
    // Few enough that they meet a player again and build up scores, as rivals on the leaderboard. No player's account
    // may take one of them.
    internal static readonly string[] Names =
    [
        "Alba",
        "Arlo",
        "Bea",
        "Bruno",
        "Cleo",
        "Dario",
        "Elif",
        "Enzo",
        "Freya",
        "Hugo",
        "Ines",
        "Ivo",
        "Juno",
        "Kasia",
        "Leon",
        "Luna",
        "Milo",
        "Nadia",
        "Nilo",
        "Otto",
        "Pia",
        "Rafa",
        "Suvi",
        "Zora",
    ];

    private Dictionary<string, Bot> playing = [];

    /// <summary>
    /// Takes the seat if it is still free. The request is done with either way. The bot plays up to the host's rating as
    /// the server keeps it, whatever the request says.
    /// </summary>
    public IEnumerable<Change> Answer(string requestId, Node request, Node root, long now)
    {
        var match = Match.NamedBy(request, root);
        if (match.IsOpen)
        {
            var name = Names[random.Next(Names.Length)];
            // No person's id or passcode holds a hyphen.
            var id = $"bot-{name.ToLowerInvariant()}";
            var rating = match.Language is { } language
                ? new Standings(root, language, DateTimeOffset.FromUnixTimeMilliseconds(now)).Of(match.Host).Rating
                : Score.FirstRating;
            yield return new(
                $"{match.Path}/Opponent",
                NodeJson.From(new PlayerRecord(name, id, id, Rating: rating, IB: true))
            );
        }
        yield return Change.Remove($"botRequest/{requestId}");
    }

    /// <summary>Whether a seated bot has to play the match on.</summary>
    public static bool PlaysIn(Match match) => match.Opponent.IsBot && match.Host.IsPlaying && !match.IsOver;

    public List<Change> Play(Match[] matches, long now)
    {
        Dictionary<string, Bot> stillPlaying = [];
        List<Change> changes = [];
        foreach (var match in matches.Where(PlaysIn))
        {
            var bot = stillPlaying[match.Id!] = playing.GetValueOrDefault(match.Id!) ?? new(match, keys, random);
            changes.AddRange(bot.Play(match, now));
        }
        playing = stillPlaying;
        return changes;
    }
}
