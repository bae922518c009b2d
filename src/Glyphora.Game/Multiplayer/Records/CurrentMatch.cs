namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>Which match this player is in, and as whom: stored by the search and read by the board.</summary>
public static class CurrentMatch
{
    public static string MyPasscode => PlayerProgress.Get(PPK.MultiplayerPasscode, "");

    public static string GameId => PlayerProgress.Get(PPK.CurrentMultiplayerGameId, "");

    public static bool IsOneVOne => PlayerProgress.GetCurrentGameType() == MultiplayerGameType.OneVOne;

    public static bool AmIHosting
    {
        get => PlayerProgress.Get(PPK.AmIHostingCurrentGame, false);
        set => PlayerProgress.Set(PPK.AmIHostingCurrentGame, value);
    }

    public static void Store(MultiplayerGameType gameType, string gameId, string nextGameId, bool amIHosting)
    {
        PlayerProgress.SetCurrentGameType(gameType);
        PlayerProgress.Set(PPK.CurrentMultiplayerGameId, gameId);
        PlayerProgress.SetNextGameId(nextGameId);
        AmIHosting = amIHosting;
    }
}
