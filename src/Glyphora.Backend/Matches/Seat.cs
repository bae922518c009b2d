namespace Glyphora.Backend;

/// <summary>One of the two player slots of a game.</summary>
internal readonly record struct Seat(Node Record, string Key = "")
{
    public static Seat Empty => new(Node.Absent);

    public bool IsTaken => Record.Exists;

    public string? UserId => Record["UserId"].Text;

    /// <summary>Whether the seat is the user's; it allocates nothing, so it may be asked of every game.</summary>
    public bool Is(string? userId) => Record["UserId"].IsText(userId);

    public string Passcode => Record["Passcode"].Text ?? "";

    public bool IsBot => Record["IB"].IsTrue;

    public bool HasExited => Record["Exited"].IsTrue;

    public bool IsPlaying => IsTaken && !HasExited;

    public bool IsPersonPlaying => IsPlaying && !IsBot;
}
