namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The steps on the way into a match, as analytics counts them.</summary>
public enum MultiplayerStep
{
    MenuButtonClicked = 0,
    LoginButtonClicked = 1,
    LoggedSuccess = 2,
    LoginFail = 3,
    COOPTabViewed = 5,
    OneVOneViewed = 6,
    GameAttempt = 7,
    GameAttemptSamePartner = 8,
}
