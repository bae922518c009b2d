namespace Glyphora.Backend;

/// <summary>What a client may read and write. Whatever no rule allows is refused.</summary>
internal static partial class AccessRules
{
    /// <summary>Who reserved each passcode. Kept by the backend and hidden from clients.</summary>
    public const string PasscodeOwners = "passcodeOwners";

    /// <summary>
    /// The installation that first claimed each lasting id from elsewhere, such as another backend. Kept by the backend
    /// and hidden from clients.
    /// </summary>
    public const string LastingIdOwners = "lastingIdOwners";

    /// <summary>
    /// For each account, the anonymous users of the installations it has signed in on. What one of those reserved or
    /// claimed is the account's too, so a player who restores on a new device keeps a passcode and a gift. Kept by the
    /// backend and hidden from clients.
    /// </summary>
    public const string AccountInstallations = "accountInstallations";

    /// <summary>Who has reported each player, so that each counts once. Kept by the backend and hidden from clients.</summary>
    public const string Reporters = "reporters";

    // A star stands for any one key. Reading reaches everything below a rule's path; writing is for exactly that path.
    private static readonly Rule[] Rules =
    [
        // Content and configuration
        .. ShippedContent.Roots.Select(root => new Rule(root, Read: Anyone)),
        new("challengeLevels", Read: Anyone),
        new("config", Read: Anyone),
        new("adBanModel", Read: Anyone),
        // A player's own data
        new("playerProgress/*", Read: Owner, Write: Owner),
        new("playerProgress/*/*", Write: Owner),
        new("recordedUserId/*", Read: Owner, Write: a => Owner(a) && (a.Removes || ClaimsLastingId(a))),
        new("pings/*", Read: Owner, Write: Owner),
        new("userIdToPasscode/*", Read: Owner, Write: Owner),
        new("remoteActions/*", Read: HasLastingId),
        new("remoteActions/*/*/applied", Write: MarksActionApplied),
        new("reports/*", Write: Adds),
        new("users/*", Read: SignedIn, Write: ReservesOrReleasesPasscode),
        new("reportedUser/*", Read: SignedIn, Write: a => CountsUpByOne(a) && ReportsFirstTime(a)),
        // Matches
        new("game/*", Read: SignedIn, Write: CreatesOrDeletesOwnGame),
        new("game/*/Host", Write: a => KeepsOwnSeat(a) || TakesOverAsHost(a)),
        new("game/*/Opponent", Write: a => KeepsOwnSeat(a) || Joins(a)),
        new("game/*/Pings/*", Write: Pings),
        new("game/*/SolvedPositions/*", Write: a => Member(a) && Adds(a) && SolvesAsSelf(a)),
        new("game/*/Reactions/*", Write: a => Member(a) && Adds(a) && a.IsMe(a.Value.Text?.Split('|')[0])),
        new("game/*/LevelBuffer/*", Write: Member),
        new("game/*/IsFinished", Write: Finishes),
        new("finishedGame/*", Read: SignedIn, Write: Finishes),
        new("processedGame/*", Read: SignedIn),
        new("destroyedGame/*", Read: SignedIn),
        new("nextGameResponses/*", Read: SignedIn),
        new("nextGameResponses/*/*", Write: AnswersRematch),
        // Matchmaking
        new("gameQueue/COOP/*", Read: SignedIn),
        new("gameQueue/COOP/*/*", Write: QueuesOwnGameOrWithdraws),
        new("gameQueue/OneVOne3/*", Read: SignedIn),
        new("gameQueue/OneVOne3/*/*", Write: QueuesOwnGameOrWithdraws),
        new("gameQueue/WFriend/*", Read: SignedIn, Write: QueuesOwnGameOrWithdraws),
        new("botRequest/*", Read: SignedIn, Write: AsksForBotOrWithdraws),
        // Results, which only the referee writes
        new("scores/*/*/*/*", Read: a => a.IsMe(a.Keys[4])),
        new("leaderboard", Read: SignedIn),
    ];

    public static bool MayRead(Access access) =>
        Rules.Any(rule => rule.Covers(access.Keys) && rule.Read?.Invoke(access) == true);

    public static bool MayWrite(Access access) =>
        SignedIn(access) && Rules.Any(rule => rule.Names(access.Keys) && rule.Write?.Invoke(access) == true);

    private static bool Anyone(Access a) => true;

    private static bool SignedIn(Access a) => a.Caller.UserId is not null;

    private static bool Owner(Access a) => a.IsMe(a.Keys[1]);

    private static bool Adds(Access a) => a.IsVacant && !a.Removes;

    /// <summary>
    /// The lasting id is the first one that an installation had. An id of this backend is the caller's only if it is
    /// the caller's own or that of an installation the caller signed in on; one from elsewhere, only if that
    /// installation claimed it first. Ids are no secret, so a mere record of one proves nothing.
    /// </summary>
    private static bool HasLastingId(Access a) =>
        IsMeOrLinked(a, a.Keys[1]) || IsMeOrLinked(a, a.Root[LastingIdOwners][a.Keys[1]].Text);

    private static bool ClaimsLastingId(Access a) =>
        a.Value.Text is { } id
        && DatabaseKey.IsValid(id)
        && (
            IsMeOrLinked(a, id)
            || (
                !a.Caller.IsUser(id)
                && a.Root[LastingIdOwners][id].Text is var owner
                && (owner is null || IsMeOrLinked(a, owner))
            )
        );

    /// <summary>The caller, the caller's installation, or an installation on which the caller's account signed in.</summary>
    private static bool IsMeOrLinked(Access a, string? userId) =>
        a.IsMeOrMyInstallation(userId)
        || (userId is not null && a.Root[AccountInstallations][a.Caller.UserId][userId].Exists);

    /// <summary>Whether the caller reserved the passcode, here or on another installation of the same account.</summary>
    private static bool OwnsPasscode(Access a, string? passcode) =>
        passcode is not null && IsMeOrLinked(a, a.Root[PasscodeOwners][passcode].Text);

    // The mark is written once, by whichever device is first: that one grants the action, and any other learns from
    // the refusal that it must not.
    private static bool MarksActionApplied(Access a) =>
        HasLastingId(a) && a.IsVacant && a.Value.Text is not null && a.Root.At(a.Keys.AsSpan(..^1)).Count > 0;

    // A passcode is often reserved before the player logs in, by the installation's anonymous user. Its owner may write
    // it again, which is how a game learns that the passcode it keeps is still its own.
    private static bool ReservesOrReleasesPasscode(Access a) => a.IsVacant || OwnsPasscode(a, a.Keys[1]);

    private static bool CountsUpByOne(Access a) => a.Value.Number == (a.Root.At(a.Keys).Number ?? 0) + 1;

    private static bool ReportsFirstTime(Access a) => !a.Root[Reporters][a.Keys[1]][a.Caller.UserId].Exists;

    private sealed record Rule(string Path, Func<Access, bool>? Read = null, Func<Access, bool>? Write = null)
    {
        private readonly string[] pattern = Path.Split('/');

        public bool Names(string[] keys) => keys.Length == pattern.Length && Covers(keys);

        public bool Covers(string[] keys)
        {
            for (var i = 0; i < pattern.Length; i++)
                if (i == keys.Length || (pattern[i] != "*" && pattern[i] != keys[i]))
                    return false;
            return true;
        }
    }
}
