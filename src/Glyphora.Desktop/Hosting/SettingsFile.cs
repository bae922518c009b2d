using Glyphora.Services;
using Microsoft.Extensions.Configuration;

namespace Glyphora.Desktop;

/// <summary>
/// Reads the deployment's settings from appsettings.json beside the program, then from the environment, where
/// <c>GLYPHORA_Ads__Behaviour=NoFill</c> sets <c>Ads.Behaviour</c>.
/// </summary>
public static class SettingsFile
{
    /// <exception cref="StartupException">The file is malformed, or a value is of the wrong kind.</exception>
    public static GameSettings Load()
    {
        try
        {
            using var configuration = new ConfigurationManager();
            configuration
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("GLYPHORA_");
            return configuration.Get<GameSettings>() ?? new();
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or IOException)
        {
            throw new StartupException($"The settings cannot be read: {error.Message}", error);
        }
    }
}
