namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The record whose presence under "users" reserves a passcode.</summary>
public sealed class User
{
    public string DeviceId { get; } = App.DeviceId;
}
