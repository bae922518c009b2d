namespace Vantrel.Challenges;

/// <summary>The player's stored challenges, and the one being played.</summary>
public static partial class ChallengesData
{
    private static Challenge? currentChallenge;

    /// <summary>One object for the whole game: what the broker changes, the result panel sees.</summary>
    public static Challenge? CurrentChallenge =>
        currentChallenge ??= PlayerProgress.Get<Challenge?>(CDK.CurrentChallenge, null);

    /// <summary>For the screens that are only reached through a challenge.</summary>
    public static Challenge Playing => CurrentChallenge ?? throw new InvalidOperationException("No challenge is on.");

    /// <summary>The cards won in challenges, oldest first.</summary>
    public static List<int> WonCards => [.. CardsManager.ClaimedCards.Where(IsChallengeCard)];

    public static void SetCurrentChallenge(Challenge challenge)
    {
        currentChallenge = null;
        PlayerProgress.Set(CDK.CurrentChallenge, challenge);
    }

    public static void SaveChallenge(Challenge challenge)
    {
        Store(StoredWith(challenge));
        if (CurrentChallenge?.ChallengeId == challenge.ChallengeId)
            currentChallenge = challenge;
    }

    /// <summary>
    /// Stores a won challenge and grants its reward in one save, so that a game closed at any moment has either both
    /// or neither. The gold counter is left for the result panel to redraw.
    /// </summary>
    public static void SaveWonChallenge(Challenge challenge)
    {
        App.Preferences.SetString(CDK.Challenges, Json.Serialize(StoredWith(challenge)));
        if (challenge.IsCard)
            CardsData.ClaimChallengeCard(challenge.GoldAmountOrCardId);
        else
            PlayerProgress.UpdateGold(challenge.GoldAmountOrCardId, "ChallengeReward", update: false);
    }

    /// <summary>Hands over a ticket that has been paid for, with all of its lives.</summary>
    public static void ChallengeBought(Challenge challenge)
    {
        challenge.UserHasTicket = true;
        if (challenge.Lives == 0)
            challenge.RetryCount++;
        challenge.Lives = challenge.TotalLives;
        Store(StoredWith(challenge));
    }

    /// <summary>Gives back a power-up that was armed and not used.</summary>
    public static void UnusedPowerup(PowerUpType powerUpType)
    {
        if (currentChallenge is not { } challenge)
            return;
        challenge.HintAmounts[powerUpType] = challenge.HintAmounts.GetValueOrDefault(powerUpType) + 1;
        SaveChallenge(challenge);
        PlayerProgress.PowerUpAmountListener?.Invoke();
    }

    public static void Reset() => Store([]);

    private static bool IsChallengeCard(int cardId) => CardsData.GetChallengeCardDescription(cardId) is not null;

    // An entry that could be neither shown nor stored again would keep the list shut for good.
    private static List<Challenge> Stored() =>
        PlayerProgress
            .Get<List<Challenge>>(CDK.Challenges, [])
            .FindAll(challenge =>
                challenge is { HintAmounts: not null }
                && Enum.IsDefined(challenge.ChallengeDifficulty)
                && (!challenge.IsCard || IsChallengeCard(challenge.GoldAmountOrCardId))
            );

    private static List<Challenge> StoredWith(Challenge challenge) =>
        [.. Stored().Where(other => other.ChallengeId != challenge.ChallengeId), challenge];

    private static void Store(List<Challenge> challenges) => PlayerProgress.Set(CDK.Challenges, challenges);

    /// <summary>The keys under which challenges are stored.</summary>
    public static class CDK
    {
        public const string Challenges = "current_challenges";
        public const string CurrentChallenge = "current_challenge";
    }
}
