namespace Vantrel.Challenges;

/// <summary>
/// The challenge list: the day's gold challenges above, and below them an entry for every card that challenges award.
/// Card entries outlive a showing, which is how the list knows what has been won or unlocked since the last one.
/// </summary>
public sealed partial class ChallengePopupView : PopupView
{
    private readonly List<ChallengeItemView> goldEntries = [];
    private readonly Dictionary<int, ChallengeItemView> cardEntries = [];
    private Sequence? news;

    protected override void OnShown()
    {
        HeaderView.Instance.BackListener(CloseAllPopups);
        HeaderView.Instance.ChallengePopup();
        CreateChallenges();
        cardList.Offset = 0;
        Appear();
        Run(RenewAsWindowsTurn());
    }

    protected override void OnHidden()
    {
        HeaderView.Instance.Revert();
        news?.Kill(complete: true);
        RemoveDayEntries();
        Assets.ReleaseUnused();
    }

    /// <summary>Whoever left a lost game without watching its videos has given up the other lives.</summary>
    private static void CollectUnwatchedVideos(Challenge challenge)
    {
        if (challenge.Lives == 0 || challenge.Lives >= challenge.TotalLives || challenge.VideosOwed == 0)
            return;
        challenge.Lives = 0;
        ChallengesData.SaveChallenge(challenge);
    }

    private static Challenge CardPlaceholder(int cardId, int number, bool isWon) =>
        new()
        {
            ChallengeRewardType = ChallengeRewardType.Card,
            GoldAmountOrCardId = cardId,
            ChallengeDifficulty = ChallengesConfig.CardTier(number).Difficulty,
            Locked = !isWon,
            IsWon = isWon,
            TotalLevelNumber = 3,
            CurrentLevel = isWon ? 4 : 0,
        };

    /// <summary>The moment a shown challenge opens or ends, the list is drawn anew from the renewed schedule.</summary>
    private IEnumerator RenewAsWindowsTurn()
    {
        while (NextTurn() is { } turn)
        {
            yield return Wait.Until(() => Clock.Now > turn);
            news?.Kill(complete: true);
            RemoveDayEntries();
            CreateChallenges();
        }
    }

    private DateTime? NextTurn()
    {
        var turns = goldEntries
            .Select(entry => entry.Challenge)
            .Concat(cardEntries.Values.Select(entry => entry.Challenge).Where(challenge => !challenge.Locked))
            .SelectMany(challenge => new[] { challenge.StartTime, challenge.ExpireTime })
            .Where(time => time > Clock.Now)
            .ToList();
        return turns.Count == 0 ? null : turns.Min();
    }

    private void RemoveDayEntries()
    {
        goldEntries.ForEach(entry => entry.Hidden().Node.Destroy());
        goldEntries.Clear();
    }

    private void CreateChallenges()
    {
        var challenges = ChallengesData.GetChallenges().FindAll(each => each.IsDayChallenge || !each.IsUpcoming);
        var wonCards = ChallengesData.WonCards;
        cardsText.Text = $"{wonCards.Count}/{CardsConfig.ChallengeCards.Count}";
        challenges.ForEach(CollectUnwatchedVideos);
        challenges.RemoveAll(challenge => challenge is { IsDayChallenge: true, Lives: 0 });
        MakeRoom(challenges.Count(challenge => challenge.IsDayChallenge));

        // Card names follow the language, which may have changed since the last showing.
        foreach (var entry in cardEntries.Values)
            entry.SetChallenge(entry.Challenge);
        Challenge? unlocked = null;
        foreach (var challenge in challenges)
        {
            if (!challenge.IsCard || !cardEntries.TryGetValue(challenge.GoldAmountOrCardId, out var entry))
                AddEntry(challenge);
            else if (entry.IsLocked)
                unlocked = challenge;
            else
                entry.SetChallenge(challenge);
        }
        PlayNews(wonCards, unlocked);
        Run(DrawRest(wonCards));
    }

    /// <summary>A card just won moves to the end of the list, and then the next one unlocks.</summary>
    private void PlayNews(List<int> wonCards, Challenge? unlocked)
    {
        news = null;
        foreach (var (index, cardId) in wonCards.Index())
        {
            if (cardEntries.GetValueOrDefault(cardId) is not { IsWon: false } entry)
                continue;
            news?.Kill(complete: true);
            news = entry.Win(CardPlaceholder(cardId, index + 1, isWon: true));
        }
        if (unlocked is not null)
            news = cardEntries[unlocked.GoldAmountOrCardId].Unlock(unlocked, news);
    }

    // One entry a frame, so that the list opens at once.
    private IEnumerator DrawRest(List<int> wonCards)
    {
        var lockedCards = CardsConfig
            .ChallengeCards.OrderBy(card => card.CardUnlockOrder)
            .Select(card => card.CardId)
            .Except(wonCards)
            .Where(cardId => cardEntries.GetValueOrDefault(cardId) is not { IsLocked: false });
        Challenge[] placeholders =
        [
            .. lockedCards.Select((cardId, index) => CardPlaceholder(cardId, wonCards.Count + index + 1, isWon: false)),
            .. wonCards.Select((cardId, index) => CardPlaceholder(cardId, index + 1, isWon: true)),
        ];
        foreach (var placeholder in placeholders.Where(each => !cardEntries.ContainsKey(each.GoldAmountOrCardId)))
        {
            AddEntry(placeholder);
            yield return null;
        }
    }

    private void AddEntry(Challenge challenge)
    {
        var entry = (challenge.IsDayChallenge ? dayList : cardList).Content.Spawn(new ChallengeItemView());
        entry.SetChallenge(challenge);
        if (challenge.IsCard)
            cardEntries[challenge.GoldAmountOrCardId] = entry;
        else
            goldEntries.Add(entry);
    }
}
