namespace Vantrel.Economy;

/// <summary>The place of an ad. Interstitials and videos pass the member's name to the ad network as their tag.</summary>
public enum AdsPlacement
{
    SinglePlayerBanner,
    ChallengeBanner,
    MultiplayerBanner,
    SinglePlayerIntersititial,
    ChallengeIntersititial,
    MultiplayerIntersititial,
    LuckyWheelRewarded,
    ChallengeRewarded,
    HundoRewarded,
    CacheBoxRewarded,
    UnpauseInter,
}
