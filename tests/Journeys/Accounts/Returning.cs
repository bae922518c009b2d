using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Navigation;

namespace Glyphora.Journeys;

/// <summary>A player who has chosen a language before, and so starts on the main menu.</summary>
internal static class Returning
{
    public static PlaytestOptions Player { get; } = new() { Prepare = _ => LS.AddEvent(GameEvent.LanguageSelected) };

    public static NavigationComponent Navigation => Scene.Find<NavigationComponent>()!;

    public static void OpenAccountPopup(this GameDriver game, bool onTheWayToMultiplayer = false)
    {
        game.Until<MainMenuView>();
        Navigation.ToRegisterView(onTheWayToMultiplayer);
    }
}
