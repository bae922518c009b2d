namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The languages in which the server offers matches.</summary>
public sealed class MultiplayerAvailabilityRepository
{
    private readonly DatabaseLocation availability = Platform.Database.At("multiplayerAvailability");

    /// <summary>True when the server cannot be asked: a failure must not hide multiplayer.</summary>
    public async Task<bool> IsAvailable(Language language)
    {
        var available = true;
        await Failures.LogError(async () => available = await availability.Child($"{language}").Exists());
        return available;
    }
}
