namespace Vantrel;

/// <summary>The counted game events. Each counter is stored, and uploaded, under the name of its member.</summary>
public enum GameEvent
{
    OpenedGame,
    LanguageSelected,
    AcceptedTermsAndCondition,
    FirstTutorialCompleted,
    FirstExtraWord,
    SecondTutorialCompleted,
    ThirdTutorialCompleted,
    FourthTutorialCompleted,
    FifthTutorialCompleted,
    FirstCardUnlocked,
    TutorialCompleted,
    RespondedToAskForRating,
    SeenCardDownloadInfo,
    MultiplayerFirstGameStart,
    MultiplayerFirstGamePlay,
    UnpauseGame,
    ChallengesUnlocked,
    MultiplayerUnlocked,
    ChallengesUnlockedShown,
    MultiplayerUnlockedShown,
    HandleClaimedCards,
    HandleClaimedCardsAll,
    HandleClaimedCardsAllPatch,
    HandleClaimedCardsAllApple,
    FirstChallengePlayed,
}
