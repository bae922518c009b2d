namespace Glyphora.Backend;

/// <summary>One attempt to read or write, as an access rule sees it.</summary>
/// <param name="Root">The database before the write.</param>
/// <param name="Value">What is to be written; absent for a removal or a read.</param>
/// <param name="Now">The time that the placeholders in the value were given.</param>
internal sealed record Access(Caller Caller, string[] Keys, Node Root, Node Value, long Now)
{
    public bool Removes => !Value.Exists;

    public bool IsVacant => !Root.At(Keys).Exists;

    /// <summary>The game that the second key of the path names.</summary>
    public Match Match => new(Root, Keys[1]);

    /// <summary>The caller's seat in that game; empty for a stranger.</summary>
    /// <remarks>The rules of a cell or a ping ask for it several times, and the database does not change meanwhile.</remarks>
    public Seat MySeat => mySeat ??= Match.SeatOf(Caller.UserId);

    private Seat? mySeat;

    // A copy for another caller, path or tree looks its seat up for itself.
    private Access(Access original) =>
        (Caller, Keys, Root, Value, Now) = (
            original.Caller,
            original.Keys,
            original.Root,
            original.Value,
            original.Now
        );

    public bool IsNow(Node time) => time.Number == Now;

    public bool IsMe(string? userId) => userId is not null && userId == Caller.UserId;

    public bool IsMeOrMyInstallation(string? userId) =>
        IsMe(userId) || (userId is not null && userId == Caller.InstallationUserId);
}

/// <summary>Who is asking, as far as they have proved it.</summary>
/// <param name="UserId">The signed-in user; null for nobody.</param>
/// <param name="InstallationUserId">The anonymous user of the same installation.</param>
/// <param name="IsUser">Whether an id is that of any user of this backend.</param>
internal sealed record Caller(string? UserId, string? InstallationUserId, Func<string, bool> IsUser);
