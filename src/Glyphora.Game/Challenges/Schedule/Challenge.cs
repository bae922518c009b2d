using System.Text.Json.Serialization;

namespace Vantrel.Challenges;

/// <summary>
/// A short series of games against the simulated opponent, as the player holds it. It is stored as JSON, the computed
/// members included, so their order here is the stored order.
/// </summary>
public sealed class Challenge
{
    /// <summary>Only on the list's placeholders for cards that have not been offered yet.</summary>
    public bool Locked { get; set; }

    /// <summary>Has no zone: the morning challenge opens at eight wherever the player is.</summary>
    public DateTime StartTime
    {
        get;
        set => field = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
    }

    public int LifetimeInSeconds { get; set; }
    public int GoldAmountOrCardId { get; set; }
    public ChallengeRewardType ChallengeRewardType { get; set; }
    public ChallengeDifficulty ChallengeDifficulty { get; set; }

    /// <summary>A game takes one at its start and gives it back when it is won, so quitting costs a life too.</summary>
    public int Lives { get; set; }

    public string SpawnRuleId { get; set; } = "";
    public bool UserHasTicket { get; set; }
    public int EntryFee { get; set; }
    public string ChallengeId { get; set; } = "";

    /// <summary>The power-ups left for all of its games; the player's own are not used.</summary>
    public Dictionary<PowerUpType, int> HintAmounts { get; set; } = [];

    public bool IsWon { get; set; }
    public bool IsEarnedFromSinglePlayer { get; set; }
    public int TotalLevelNumber { get; set; }

    /// <summary>The game to play next, from 1.</summary>
    public int CurrentLevel { get; set; }

    public bool IsWonLastGame { get; set; }
    public int TotalLives { get; set; }
    public int DisplayOrder { get; set; }

    public bool IsLive => Clock.Now > StartTime;

    public bool IsExpired => IsCard ? IsWon : Clock.Now > ExpireTime;

    public DateTime ExpireTime => StartTime.AddSeconds(LifetimeInSeconds);

    /// <summary>A ticket keeps a challenge open after its time, for as long as it has lives.</summary>
    public bool IsEnded => IsWon || (Lives == 0 && RetryExpirationDate < Clock.Now) || (IsExpired && !UserHasTicket);

    /// <summary>A percentage for the summary. It has no bearing on the opponent.</summary>
    public float SuccessRate { get; set; }

    public int RetryCount { get; set; }

    /// <summary>The videos watched since the last lost game.</summary>
    public int InterCount { get; set; }

    /// <summary>The videos that going on after the last lost game costs.</summary>
    public int TargetInterCount { get; set; }

    public DateTime RetryExpirationDate => IsCard ? DateTime.MaxValue : ExpireTime;

    public int TargetSpawnHour { get; set; }

    public bool IsMorningChallenge => SpawnRuleId == ChallengesConfig.MorningRuleId;

    public bool IsEveningChallenge => SpawnRuleId == ChallengesConfig.EveningRuleId;

    public string Name =>
        IsEveningChallenge ? TextLocalisation.Text(TextNames.ingame52)
        : IsMorningChallenge ? TextLocalisation.Text(TextNames.ingame51)
        : IsCard ? CardsData.GetCardInfo(GoldAmountOrCardId).CardName
        : TextLocalisation.Text(TextNames.ingame78);

    [JsonIgnore]
    public bool IsCard => ChallengeRewardType == ChallengeRewardType.Card;

    [JsonIgnore]
    public bool IsDayChallenge => IsMorningChallenge || IsEveningChallenge;

    [JsonIgnore]
    public bool IsUpcoming => StartTime > Clock.Now;

    [JsonIgnore]
    public int VideosOwed => Math.Max(TargetInterCount - InterCount, 0);

    /// <summary>Buying back in after the last life costs double.</summary>
    [JsonIgnore]
    public int Price => Lives == 0 ? ChallengeSpawnRule.Saturated(2L * EntryFee) : EntryFee;
}
