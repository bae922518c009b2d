using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Storage.Repositories;

/// <summary>The passcodes that are taken. A passcode is made from a typed name, so it is checked before use.</summary>
public sealed class UserRepository
{
    private readonly DatabaseLocation dbReference = Platform.Database.At("users");

    public async Task<bool> PasscodeExists(string passcode) => await dbReference.DirectChild(passcode).Exists();

    public async Task SetUser(string? passcode, User user)
    {
        if (!string.IsNullOrEmpty(passcode))
            await dbReference.DirectChild(passcode).Write(user);
    }
}
