/*
 * Turns the stored challenges into the list on offer and stores the result again. GetChallenges
 * reads the store and passes the list to RenewChallenges, which drops what is over and has
 * RenewChallenge fill the gap of each rule. CreateChallenge adds to the very list it is given, so
 * the list that RenewChallenges builds is also the one it stores and returns.
 * AddChallengeFromSinglePlayer runs the same renewal first and then swaps in its own entry.
 */
using ABTest;

namespace Vantrel.Challenges;

// The schedule: a morning and an evening challenge every day, and one card challenge until it is won.
public static partial class ChallengesData
{
    private const string SinglePlayerRuleId = "fromSinglePlayer";
    private const int MostOverdueChallenges = 5;

    // By difficulty.
    private static readonly (float Low, float High)[] SuccessRates = [(70, 95), (50, 75), (25, 60)];
    private static readonly (float Low, float High)[] SinglePlayerSuccessRates = [(70, 90), (50, 75), (15, 50)];

    /// <summary>Whether the latest renewal put a new card on offer.</summary>
    public static bool IsNewCardUsed { get; private set; }

    /// <summary>Renews the stored challenges and returns them in the order of the list.</summary>
    public static List<Challenge> GetChallenges()
    {
        // Cleared before the renewal, because CreateChallenge can only turn it on.
        IsNewCardUsed = false;
        var challenges = RenewChallenges(Stored());
        if (IsNewCardUsed)
            DescriptiveError.Attempt(
                "Challenge card prefetch",
                () => Scene.Find<CollectionServer>()?.HandleRemoteCards()
            );
        // The single-player challenge has order -1 and so comes first. The start time separates
        // entries of one rule, such as a ticketed one past its time and its successor.
        return [.. challenges.OrderBy(challenge => challenge.DisplayOrder).ThenBy(challenge => challenge.StartTime)];
    }

    public static List<Challenge> RenewChallenges(List<Challenge> currentChallenges)
    {
        var wonCards = WonCards;
        List<Challenge> kept =
        [
            // A restored account may own the card on offer, and its challenge would block the next one for good.
            .. currentChallenges.Where(old =>
                !old.IsEnded && !(old.IsCard && wonCards.Contains(old.GoldAmountOrCardId))
            ),
            // A finished day challenge holds its place until its time is up, or it could be played twice.
            .. currentChallenges.Where(old => old.IsEnded && !old.IsExpired && (old.IsDayChallenge || old.IsWon)),
        ];
        // These are challenges past their time that a ticket keeps open. A card expires only by
        // being won, which also ends it, so no card is counted here.
        var overdue = kept.Count(challenge => challenge.IsExpired && !challenge.IsEnded);
        foreach (var rule in ChallengesConfig.ChallengeSpawnRules)
        {
            if (rule.ChallengeRewardType == ChallengeRewardType.Card)
            {
                var tier = ChallengesConfig.CardTier(wonCards.Count);
                // The tier only moves up: at 20 won cards it is (Medium, 5), which is above Easy,
                // so both values are replaced before a card challenge is made from them. A lower
                // tier leaves the rule as it is.
                if (tier.Difficulty > rule.ChallengeDifficulty)
                    (rule.ChallengeDifficulty, rule.TotalLevelNumber) = tier;
                // From six overdue challenges on, no new card is offered; the morning and evening
                // rules are still renewed.
                if (overdue > MostOverdueChallenges)
                    continue;
            }
            RenewChallenge(kept, rule);
        }
        Store(kept);
        return kept;
    }

    /// <summary>
    /// An entry that has not expired occupies its rule, even if it is finished or has yet to open.
    /// A card that is not won never expires, so it holds back the next card.
    /// </summary>
    public static List<Challenge> RenewChallenge(List<Challenge> currentChallenges, ChallengeSpawnRule spawnRule) =>
        currentChallenges.Exists(challenge => challenge.SpawnRuleId == spawnRule.SpawnRuleId && !challenge.IsExpired)
            ? currentChallenges
            : CreateChallenge(currentChallenges, spawnRule);

    public static List<Challenge> CreateChallenge(List<Challenge> currentChallenges, ChallengeSpawnRule spawnRule)
    {
        if (spawnRule.TargetSpawnHour == 0)
            return currentChallenges;
        var isCard = spawnRule.ChallengeRewardType == ChallengeRewardType.Card;
        var reward = isCard ? CardsData.GetNotClaimedChallengeCard() : ToHundoOrNotToHundoABTest.ChallengeGoldReward;
        // Without a card to offer, the rule makes nothing and the list stays as it was.
        if (isCard && reward == 0)
            return currentChallenges;

        var now = Clock.Now;
        // Starts from the latest opening that may still be running. At 03:00 the evening rule gets
        // yesterday 20:00, which is open until 08:00 and stays. At 08:30 the morning rule also
        // gets yesterday, because the hour equals the target, and the loop below moves it on to
        // today 08:00.
        var day = now.Hour <= spawnRule.TargetSpawnHour ? now.Date.AddDays(-1) : now.Date;
        var challenge = new Challenge
        {
            ChallengeId = Guid.NewGuid().ToString(),
            SpawnRuleId = spawnRule.SpawnRuleId,
            StartTime = day.AddHours(spawnRule.TargetSpawnHour),
            TargetSpawnHour = spawnRule.TargetSpawnHour,
            LifetimeInSeconds = spawnRule.RespawnTimeInSeconds,
            ChallengeRewardType = spawnRule.ChallengeRewardType,
            GoldAmountOrCardId = reward,
            EntryFee = spawnRule.EntryFee,
            Lives = spawnRule.Lives,
            TotalLives = spawnRule.Lives,
            CurrentLevel = 1,
            TotalLevelNumber = spawnRule.TotalLevelNumber,
            ChallengeDifficulty = spawnRule.ChallengeDifficulty,
            HintAmounts = ChallengesConfig.GetChallengePowerUpMap(spawnRule.ChallengeDifficulty),
            SuccessRate = DrawRate(SuccessRates[(int)spawnRule.ChallengeDifficulty]),
            DisplayOrder = spawnRule.DisplayOrder,
        };
        // Moves a day challenge whose time is up to its next opening, which may lie in the future.
        // A new card is not won and so not expired: it keeps its past start and is live at once.
        while (challenge.IsExpired)
            challenge.StartTime = challenge.StartTime.AddDays(1);
        IsNewCardUsed |= isCard;
        currentChallenges.Add(challenge);
        return currentChallenges;
    }

    /// <summary>Gives a free one-life challenge, in place of any given before.</summary>
    public static void AddChallengeFromSinglePlayer(ChallengeDifficulty difficulty) =>
        Store([
            .. GetChallenges().Where(challenge => challenge.SpawnRuleId != SinglePlayerRuleId),
            new Challenge
            {
                ChallengeId = Guid.NewGuid().ToString(),
                SpawnRuleId = SinglePlayerRuleId,
                StartTime = Clock.Now.AddSeconds(-6),
                ChallengeRewardType = ChallengeRewardType.Gold,
                GoldAmountOrCardId = 500,
                EntryFee = 1,
                UserHasTicket = true,
                Lives = 1,
                TotalLives = 1,
                ChallengeDifficulty = difficulty,
                HintAmounts = ChallengesConfig.GetChallengePowerUpMap(difficulty),
                SuccessRate = DrawRate(SinglePlayerSuccessRates[(int)difficulty]),
                DisplayOrder = -1,
            },
        ]);

    /// <summary>
    /// The draw is rounded to hundredths: for (70, 95), 0.503 becomes 0.5 and gives 82.5.
    /// </summary>
    private static float DrawRate((float Low, float High) range) =>
        range.Low + (range.High - range.Low) * (float)Math.Round(App.Random.NextDouble(), 2);
}
