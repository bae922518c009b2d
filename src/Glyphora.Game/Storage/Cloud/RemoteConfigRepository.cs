namespace Vantrel.Storage.Repositories;

/// <summary>Reads the sections of the remote configuration, and the list of device models banned from ads.</summary>
public sealed class RemoteConfigRepository
{
    private readonly DatabaseLocation dbReference = Platform.Database.At("config");

    public Task<Dictionary<string, string>> GetGlobal() => GetSection("global");

    public Task<Dictionary<string, string>> Get(Language language) => GetSection(language.ToString());

    /// <summary>Only the presence of the model's entry counts. When in doubt, the model is not banned.</summary>
    public static async Task<bool> CheckForAdBan(string? deviceModel)
    {
        if (string.IsNullOrEmpty(deviceModel))
            return false;
        try
        {
            return await Platform.Database.At("adBanModel", Common.CalculateMd5Hash(deviceModel)).Exists();
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
    }

    private async Task<Dictionary<string, string>> GetSection(string name) =>
        (await dbReference.Child(name).Read()).As<Dictionary<string, string>>() ?? [];
}
