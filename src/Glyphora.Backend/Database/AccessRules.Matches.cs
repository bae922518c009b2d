namespace Glyphora.Backend;

// What one player writes here, the other player's game and the referee act on. So a record must be exactly what a game
// would write, and a time must be the server's own.
internal static partial class AccessRules
{
    /// <summary>Ample for a seat or a queue entry, which other players load and which lends the boards its name.</summary>
    private const int LongestRecord = 1000;

    private static readonly string[] GameFields =
    [
        "Host",
        "CurrentLevel",
        "GameId",
        "NextGameId",
        "GameStart",
        "Language",
        "GameType",
        "IsV3",
    ];

    private static bool Member(Access a) => a.MySeat.IsTaken;

    // A new game holds nothing but its own record, or a host could bring along a beaten opponent.
    private static bool CreatesOrDeletesOwnGame(Access a) =>
        a.Removes
            ? a.IsVacant || (a.IsMe(a.Match.Host.UserId) && !a.Match.AwaitsVerdict)
            : a.IsVacant
                && IsMyself(a, a.Value["Host"])
                && IsFromThePool(a, a.Value["CurrentLevel"])
                && a.Value.Children.All(field => GameFields.Contains(field.Key));

    // Whoever joined a level that cannot be finished would have to walk out, and lose.
    private static bool IsFromThePool(Access a, Node record) =>
        record.AsExactly<LevelRecord>() is { } level
        && a.Root["levelRepository"][$"{level.Language}"][NodeJson.Key(level.LevelId)].Text?.Split('|') is { } pooled
        && (level.LevelBinary, level.ExtraScores ?? "") == (pooled[0], pooled.ElementAtOrDefault(1) ?? "");

    private static bool KeepsOwnSeat(Access a) =>
        a.IsVacant ? a.Removes : a.IsMe(new Seat(a.Root.At(a.Keys)).UserId) && SitsOrStandsUp(a);

    private static bool TakesOverAsHost(Access a) =>
        a.IsMe(a.Match.Opponent.UserId) && !a.Match.Host.IsPlaying && !a.Match.AwaitsVerdict && SitsOrStandsUp(a);

    private static bool Joins(Access a) => a.Match.IsOpen && !Member(a) && IsMyself(a, a.Value);

    private static bool SitsOrStandsUp(Access a) => a.Removes ? !a.Match.AwaitsVerdict : IsMyself(a, a.Value);

    // Cells and pings go by passcode, so a player with the other one's would share them.
    private static bool IsMyself(Access a, Node seat) =>
        Brief<PlayerRecord>(seat) is { IB: false } player
        && a.IsMe(player.UserId)
        && IsFairName(player.UserName)
        && seat["Passcode"].Text is { } passcode
        && OwnsPasscode(a, passcode)
        && !a.Match.Seats.Any(other => other.IsTaken && !a.IsMe(other.UserId) && other.Passcode == passcode);

    // The other board shows the name as it stands: it must be in its plain form, as an account's name is, and not
    // claim to be a bot's. A bot's bare name is a nickname that the game lets a player choose.
    private static bool IsFairName(string? name) =>
        name is { Length: > 0 and <= IAccounts.MaxNameLength }
        && name == DisplayNames.Normalize(name)
        && !AccountNames.PosesAsBot(name);

    // A refused ping is how a player learns of having been taken out of the match. The first start ping stays, since
    // the countdown of both boards and the referee's start go by it.
    private static bool Pings(Access a) =>
        a.MySeat.IsPlaying
        && a.IsNow(a.Value)
        && ((a.Keys[3] == Match.StartPingKey && a.IsVacant) || a.Keys[3] == a.MySeat.Passcode);

    // A board passes over an entry without a time, and believes the score that an entry claims.
    private static bool SolvesAsSelf(Access a) =>
        CellEntry.OnePointOf(a.Value, a.MySeat.Passcode) is { } cell
        && a.IsNow(a.Value["serverTime"])
        && CellCheck.Fault(a.Match, cell, a.Now) is null;

    // The referee decides when a match ends; a board that says so early, as a script would to win, is turned away.
    private static bool Finishes(Access a) => Member(a) && a.Value.IsTrue && a.Match.HasEnded;

    // The answer is filed under the next game's id, which nobody has created yet, and under the player's passcode.
    private static bool AnswersRematch(Access a) =>
        OwnsPasscode(a, a.Keys[2]) && a.Value.Count == 1 && RematchAnswer.TimeOf(a.Value) == a.Now;

    // An entry is filed under its host's passcode, where a friend looks it up: only that host lists or withdraws it.
    private static bool QueuesOwnGameOrWithdraws(Access a) =>
        a.Keys[^1] != QueueEntry.ReservedKey && OwnsPasscode(a, a.Keys[^1]) && (a.Removes || QueuesOwnGame(a));

    // One unreadable entry would fail every search, and a joiner takes the kind of match from the queue.
    private static bool QueuesOwnGame(Access a) =>
        Brief<QueueEntry>(a.Value) is not null
        && a.IsNow(a.Value["StartTime"])
        && a.Value["Passcode"].Text == a.Keys[^1]
        && NamesMyGame(a, a.Value)
        && Match.NamedBy(a.Value, a.Root).IsDuel == (a.Keys[1] == QueueEntry.DuelQueue);

    private static bool AsksForBotOrWithdraws(Access a) =>
        a.Removes ? a.IsVacant || NamesMyGame(a, a.Root.At(a.Keys)) : a.IsVacant && NamesMyGame(a, a.Value);

    private static bool NamesMyGame(Access a, Node record) =>
        Match.NamedBy(record, a.Root).SeatOf(a.Caller.UserId).IsTaken;

    private static T? Brief<T>(Node record)
        where T : class => record.ToJson()?.Length <= LongestRecord ? record.AsExactly<T>() : null;
}
