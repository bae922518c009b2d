using System.Globalization;
using System.Text.Json;

namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>One cell that a player has revealed in a match.</summary>
public sealed record SolvedPosition
{
    public bool IsSecret { get; init; }
    public char Letter { get; init; }
    public int X { get; init; }
    public int Y { get; init; }

    /// <summary>The passcode of the player who revealed it.</summary>
    public string Solver { get; init; } = "";

    public long ServerTimeStamp { get; init; }

    /// <summary>Empty for a cell that was revealed on its own.</summary>
    public string Word { get; init; } = "";

    public int Score { get; init; }

    public Cell Cell => new(X, Y);

    /// <summary>The entry as it travels, which is also its identity.</summary>
    public string CommandId =>
        string.Create(CultureInfo.InvariantCulture, $"{(IsSecret ? 1 : 0)}|{Letter}|{X}|{Y}|{Solver}|{Word}|{Score}");

    public bool IsMyCommand => Solver == CurrentMatch.MyPasscode;

    /// <summary>Null for JSON that is not an object; an object that is not an entry throws.</summary>
    public static SolvedPosition? Deserialize(string? json)
    {
        if (Json.Deserialize<JsonElement>(json) is not { ValueKind: JsonValueKind.Object } entry)
            return null;
        var parts = entry.GetProperty("data").GetString()?.Split('|');
        if (parts is not [var secret, var letter, var x, var y, var solver, var word, var score, ..])
            throw new FormatException("A solved cell has seven fields.");
        return new SolvedPosition
        {
            IsSecret = secret == "1",
            Letter = char.Parse(letter),
            X = int.Parse(x, CultureInfo.InvariantCulture),
            Y = int.Parse(y, CultureInfo.InvariantCulture),
            Solver = solver,
            Word = word,
            Score = int.Parse(score, CultureInfo.InvariantCulture),
            ServerTimeStamp = entry.GetProperty("serverTime").GetInt64(),
        };
    }

    public string Serialize() => Json.Serialize(new { data = CommandId, serverTime = DatabaseTime.Placeholder });
}
