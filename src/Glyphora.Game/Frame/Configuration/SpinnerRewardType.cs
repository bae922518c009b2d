namespace Vantrel;

/// <summary>What a slice of the lucky wheel pays in.</summary>
public enum SpinnerRewardType
{
    Coins,
    SingleLetterPowerUp,
    NoAdsForDays,
}
