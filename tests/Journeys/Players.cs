using System.Globalization;
using Glyphora.Playtest;

namespace Glyphora.Journeys;

/// <summary>Installations that a journey can start from.</summary>
internal static class Players
{
    /// <summary>An English player who has just been through the first launch, so the game opens on its main menu.</summary>
    public static PlaytestOptions Returning(Action<GameDriver>? prepare = null) =>
        new()
        {
            Prepare = game =>
            {
                var installed = game.Stage.Options.Time.GetLocalNow().Ticks.ToString(CultureInfo.InvariantCulture);
                game.Preferences.SetInt("LanguageSelected", 1);
                game.Preferences.SetInt("installation_version", 791);
                game.Preferences.SetString("application_first_run", installed);
                prepare?.Invoke(game);
            },
        };
}
