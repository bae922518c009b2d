/*
 * Draws one challenge and acts on its play button. SetChallenge stores the challenge and calls
 * Draw, which derives all visible parts from it; a change to the challenge's own state therefore
 * shows only after another Draw. A press either buys a ticket and redraws, or makes the challenge
 * current and goes to its summary. Win and Unlock return sequences that swap in another challenge
 * while the entry is faded out.
 */
namespace Vantrel.Challenges;

/// <summary>One entry of the challenge list: a challenge to play, a card still locked, or one won.</summary>
public sealed partial class ChallengeItemView : VantrelGameObject
{
    /// <summary>
    /// DrawPrize looks up the difficulty of every challenge, also of those that pay gold, and a
    /// missing key throws. A new difficulty needs its entry here.
    /// </summary>
    private static readonly Dictionary<ChallengeDifficulty, TextNames> DifficultyTextKeys = new()
    {
        [ChallengeDifficulty.Easy] = TextNames.cardlock9,
        [ChallengeDifficulty.Medium] = TextNames.cardlock10,
        [ChallengeDifficulty.Hard] = TextNames.cardlock12,
    };

    /// <summary>
    /// Starts as a blank challenge, so that the properties below can be read before SetChallenge.
    /// </summary>
    public Challenge Challenge { get; private set; } = new();

    public bool IsWon => Challenge.IsWon;

    public bool IsLocked => Challenge.Locked;

    /// <summary>
    /// Without lives a ticket is needed even if one is held. With lives left, it is needed only
    /// when there is a fee and no ticket: a ticket and 2 lives go straight to the challenge.
    /// </summary>
    private bool NeedsTicket => Challenge.Lives <= 0 || (!Challenge.UserHasTicket && Challenge.EntryFee != 0);

    /// <summary>
    /// The order matters: a ticket can still be held when the lives are gone, so retry has to be
    /// tested before play.
    /// </summary>
    private TextNames PlayWords =>
        Challenge switch
        {
            { EntryFee: 0, TargetSpawnHour: not 0 } => TextNames.ChallengePlayFree,
            { Lives: 0 } => TextNames.ChallengeRetry,
            { UserHasTicket: true } => TextNames.PlayText,
            _ => TextNames.ChallengeEnter,
        };

    public void SetChallenge(Challenge challenge)
    {
        Challenge = challenge;
        Draw();
    }

    /// <summary>
    /// Lasts until the next Draw, which sets both again from the challenge.
    /// </summary>
    public void SetCheckmarkOn() => (playButton.Active, checkMark.Active) = (false, true);

    /// <summary>Turns into the won card and moves to the end of the list.</summary>
    public Sequence Win(Challenge won)
    {
        // The challenge that it still shows is over.
        Node.Interactable = false;
        // Takes 3.75 seconds in all. The challenge is swapped after 1 second, when the entry is
        // invisible, and the entry changes place after 3, when it has shrunk to nothing.
        return Tween
            .Sequence()
            .Append(Node.FadeTo(0, 1))
            .AppendCallback(() => SetChallenge(won))
            .Append(Node.FadeTo(1, 1))
            .AppendInterval(0.5f)
            .Append(Node.ScaleTo(0, 0.5f))
            .AppendCallback(() =>
            {
                // The same node lives on as the won card, so the scale that the tween took to 0
                // has to be restored.
                Node.Scaled(1).BringToFront();
                Node.Interactable = true;
            })
            .AppendInterval(0.75f);
    }

    /// <summary>Turns from a locked card into its challenge, after whatever the sequence already holds.</summary>
    public Sequence Unlock(Challenge newChallenge, Sequence? sequence) =>
        (sequence ?? Tween.Sequence())
            .Append(Node.FadeTo(0, 1))
            .AppendCallback(() => SetChallenge(newChallenge))
            .Append(Node.FadeTo(1, 1.5f));

    protected override void OnCreated() => playButton.Clicked += OnPlayButtonClick;

    private void Draw()
    {
        // Shut entries hide the wins line, lie under the overlay and show the closed face of a
        // card.
        var isShut = Challenge.IsUpcoming || IsLocked;
        challangeName.Text = Challenge.Name;
        winsText.Text = Challenge.WinsLine();
        winsText.Active = !isShut;
        challengeEndOverlay.Active = isShut;
        lockImage.Active = IsLocked;
        checkMark.Active = IsWon;
        DrawPrize(isShut);
        DrawButton();
        DrawTimer();
    }

    private void DrawPrize(bool isShut)
    {
        challengeImage.Active = difficultyContainer.Active = Challenge.IsCard;
        emblem.Active = goldAmountContainer.Active = !Challenge.IsCard;
        // The same number is a gold amount or a card id, depending on IsCard. For a card this text
        // is filled too, but its container is off.
        goldRewardAmount.Text = $"+ {Challenge.GoldAmountOrCardId}";
        difficultyText.Say(DifficultyTextKeys[Challenge.ChallengeDifficulty]);
        mediumIcon.Active = Challenge.ChallengeDifficulty >= ChallengeDifficulty.Medium;
        hardIcon.Active = Challenge.ChallengeDifficulty == ChallengeDifficulty.Hard;
        Dress(Challenge);
        // Only a card challenge may read the number as a card id. A shut one shows just the card's
        // category, so the prize itself stays hidden.
        if (Challenge.IsCard && isShut)
            challengeImage.SetEmpty(CardsData.GetCardCategory(Challenge.GoldAmountOrCardId));
        else if (Challenge.IsCard)
            challengeImage.SetCard(Challenge.GoldAmountOrCardId);
    }

    private void DrawButton()
    {
        playButton.Active = !IsWon && !IsLocked;
        playText.Say(PlayWords);
        challengePriceText.Text = Numbers.Amount(Challenge.Price);
        // With a ticket the price returns only when the lives are used up, as the cost of a retry.
        // Without one it shows whenever there is an entry fee.
        ShowPrice(Challenge.UserHasTicket ? Challenge.Lives == 0 : Challenge.EntryFee > 0);
    }

    private void DrawTimer()
    {
        // Draw can run many times on one entry. Without this, an earlier countdown would go on
        // writing to the same label, perhaps for another challenge.
        StopAllRoutines();
        // A paid ticket does not run out.
        var isPaidUp = Challenge is { UserHasTicket: true, Lives: > 0, EntryFee: > 0, IsUpcoming: false };
        // A challenge for gold that is still upcoming is timed even with a paid ticket, because
        // the countdown then runs to its opening.
        var isTimed = !IsWon && !Challenge.IsCard && !isPaidUp;
        ShowTimer(isTimed);
        timerCaption.Say(Challenge.IsUpcoming ? TextNames.ChallengeOpensIn : TextNames.ChallengeEndsIn);
        if (isTimed)
            Run(Challenge.RunTimer(timerText, "{0:00}:{1:00}:{2:00}"));
    }

    private void OnPlayButtonClick()
    {
        if (NeedsTicket)
            TryBuyChallenge();
        else
            ToChallengeView();
    }

    private void TryBuyChallenge()
    {
        // The gold is taken first, and the purchase is recorded only if that succeeded. If it
        // fails, the player is sent to the shop and the challenge stays as it was. A scene without
        // a wallet throws here.
        if (!Scene.Find<WalletBehavior>()!.SpendGold(Challenge.Price, PowerUpType.None))
        {
            Navigation.ToScreen<ShopView>(closePopup: true);
            return;
        }
        ChallengesData.ChallengeBought(Challenge);
        // Shows the new ticket and lives on the button; going to the summary takes another press.
        Draw();
    }

    private void ToChallengeView()
    {
        // Set before the change of screen, so that it is in place when the summary opens.
        ChallengesData.SetCurrentChallenge(Challenge);
        Navigation.ToScreen<ChallengeSummaryPopupView>(closePopup: false);
    }
}
