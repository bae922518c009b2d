/*
 * Shows the challenge in ChallengesData.Playing, which must be chosen before the popup opens, and
 * leads into its game. OnCreated wires the buttons and OnShown draws afresh each time; for gold
 * challenges Draw also starts the timer and, without a ticket, the routine that closes the popup
 * at expiry. Play only navigates: the life is taken later, in
 * ChallengeGameStartManager.StartTheGame.
 */
namespace Vantrel.Challenges;

/// <summary>The last look before a challenge game: the prize, the lives, the power-ups and the time left.</summary>
public sealed partial class ChallengeSummaryPopupView : PopupView
{
    protected override void OnCreated()
    {
        closeButton.Clicked += Navigation.ClosePopup;
        playButton.Clicked += Play;
    }

    protected override void OnShown()
    {
        Draw(ChallengesData.Playing);
        Appear();
    }

    private void Draw(Challenge challenge)
    {
        titleText.Text = challenge.Name;
        // A power-up with no entry in the allowance reads as 0.
        letterHintAmountText.Text = $"{challenge.HintAmounts.GetValueOrDefault(PowerUpType.Hint)}";
        targetedHintAmountText.Text = $"{challenge.HintAmounts.GetValueOrDefault(PowerUpType.TargetedHint)}";
        livesText.Text = $"{challenge.Lives}";
        lives.Show(challenge.Lives, challenge.TotalLives);
        rateText.Text = $"{TextLocalisation.Text(TextNames.ingame139)}: {Numbers.Percent(challenge.SuccessRate)}";
        winsText.Text = challenge.WinsLine();
        rewardImage.Active = challenge.IsCard;
        timer.Active = goldImage.Active = goldRewardAmount.Active = !challenge.IsCard;
        // A card challenge leaves the method here, so neither the timer nor the closing routine
        // runs for it.
        if (challenge.IsCard)
        {
            rewardImage.SetCard(challenge.GoldAmountOrCardId);
            return;
        }
        goldRewardAmount.Text = TextLocalisation
            .Text(TextNames.ChallengeGoldReward)
            .Replace("XXX", Numbers.Amount(challenge.GoldAmountOrCardId), StringComparison.Ordinal);
        Run(challenge.RunTimer(timerText, "{0:00}h {1:00}m {2:00}s"));
        // A player with a ticket keeps the popup open past the expiry time.
        if (!challenge.UserHasTicket)
            Run(CloseWhenOver(challenge));
    }

    // A challenge that ends meanwhile cannot be played; the list below has renewed it.
    private IEnumerator CloseWhenOver(Challenge challenge)
    {
        yield return Wait.Until(() => Clock.Now > challenge.ExpireTime);
        // ClosePopup names no target, so it is called only while this popup is the current screen.
        if (Navigation.CurrentScreen == this)
            Navigation.ClosePopup();
    }

    private void Play()
    {
        Navigation.CloseAllPopups();
        Navigation.ToChallengeScreen();
    }
}
