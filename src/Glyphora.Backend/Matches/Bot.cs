namespace Glyphora.Backend;

/// <summary>
/// A bot in one match. It thinks about one word at a time, short ones first, and longer about long ones.
/// </summary>
internal sealed class Bot(Match seated, PushKeys keys, Random random)
{
    // All in milliseconds. A four-letter word takes some eleven seconds, which an attentive player beats.
    private const int Countdown = 5_000;
    private const int PingInterval = 2_000;
    private const int ThoughtPerWord = 5_000;
    private const int ThoughtPerLetter = 1_500;

    private readonly Grid? grid = seated.ReadGrid();

    // The seat carries the rating of the player who asked: a stronger player gets a quicker bot.
    private readonly double slowness = Math.Clamp(
        Score.FirstRating / Math.Max(1.0, seated.Opponent.Record["Rating"].Number ?? Score.FirstRating),
        0.7,
        1.4
    );
    private Word? word;
    private long foundAt;
    private long nextPing;

    public IEnumerable<Change> Play(Match match, long now)
    {
        // An earlier ping would be taken for the start of the countdown.
        if (match.Record["Pings"][Match.StartPingKey].Number is not { } startPing)
            yield break;

        var passcode = match.Opponent.Passcode;
        if (now >= nextPing && DatabaseKey.IsValid(passcode))
        {
            nextPing = now + PingInterval;
            yield return new($"{match.Path}/Pings/{passcode}", Node.Of(now));
        }
        if (grid is null || now < foundAt || (match.IsDuel && now < startPing + Countdown))
            yield break;

        var solved = match.Solvers(grid);
        var open = grid
            .Level.GridWords.Where(other =>
                other.Cells().Any(cell => grid.IsToFind(cell.Letter) && !solved.ContainsKey((cell.X, cell.Y)))
            )
            .ToList();
        // When the player was quicker, the thought was wasted.
        if (word is not null && open.Remove(word))
            foreach (var (x, y, letter) in word.Cells().Where(cell => grid.IsToFind(cell.Letter)))
                yield return new(
                    $"{match.Path}/SolvedPositions/{keys.Next()}",
                    new CellEntry(IsSecret: false, letter, x, y, passcode, word.Value).ToNode(now)
                );

        word = open.MinBy(other => other.Value.Length + 2.5 * random.NextDouble());
        var thought = ThoughtPerWord + ThoughtPerLetter * (word?.Value.Length ?? 0);
        foundAt = now + (long)(thought * slowness * (0.7 + 0.6 * random.NextDouble()));
    }
}
