namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>Who sits in one of a match's two seats.</summary>
public sealed class Player
{
    /// <summary>In its plain form, whatever the other game wrote: no hidden marks, no borrowed look-alikes.</summary>
    public string? UserName
    {
        get;
        set => field = value is null ? null : DisplayNames.Normalize(value);
    }
    public string? UserId { get; set; }
    public string? Passcode { get; set; }
    public string? Key { get; set; }
    public bool IsHost { get; set; }
    public string? DeviceId { get; set; }
    public bool Exited { get; set; }
    public float Rating { get; set; }

    /// <summary>The server sets it on its bots.</summary>
    public bool IB { get; set; }

    public string? AutoPlayerId { get; set; }
    public int AvatarId { get; set; }

    public static Player CreateMyPlayer(PlayerType type) =>
        new()
        {
            UserName = LSh.UserName,
            UserId = Platform.Accounts.RequireUserId(),
            Passcode = CurrentMatch.MyPasscode,
            IsHost = type == PlayerType.Host,
            DeviceId = App.DeviceId,
            Rating = PlayerProgress.GetCurrentRating(),
            AvatarId = PlayerProgress.Get(PPK.AvatarId, 0),
        };

    public bool IsMe() => Passcode == CurrentMatch.MyPasscode;
}
