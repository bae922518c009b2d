/*
 * Handles the taps on the power-up buttons from the purchase to the opened cell. Both handlers
 * first clear the wheel animation and the tutorial, give up when nothing is left to open, and then
 * go through Buy. The plain hint opens a random closed box at once. The targeted one only arms a
 * mode and lights the closed boxes up, and ExecuteTargetedHintPowerUp follows when the shot lands.
 */
namespace Vantrel.Gameplay;

// Buying and using the power-ups.
public sealed partial class GameplayActionsManager
{
    /// <summary>
    /// Filtered anew on each read, so a list taken before a cell opens is out of date afterwards.
    /// </summary>
    private List<LetterBox> ClosedBoxes => gameBroker.LetterBoxViews.FindAll(box => !box.IsFound && !box.IsEmpty);

    private bool HasNothingToOpen => gameBroker.CheckCompleted() || ClosedBoxes.Count == 0;

    public void SetupPowerUpAmounts()
    {
        hintButton.Show(gameBroker.PowerUpAmount(PowerUpType.Hint), Config.HintPrice);
        targetedHintButton.Show(gameBroker.PowerUpAmount(PowerUpType.TargetedHint), Config.TargetedHintPrice);
        // Registers this same method, so that a later change of the amounts redraws both buttons.
        PlayerProgress.PowerUpAmountListener = SetupPowerUpAmounts;
    }

    public void OnHintButtonClick()
    {
        DestroyWheelAnim();
        GameBootstrap.ExitTutorialMode();
        if (HasNothingToOpen)
            return;
        // Puts away a targeted hint that is still armed, so that two modes never overlap. The
        // result does not matter here, as the plain hint goes ahead either way.
        GameBootstrap.SwitchedOffPowerUpMode();
        GameBootstrap.EnterPowerUpMode(PowerUpType.Hint);
        if (Buy(PowerUpType.Hint, Config.HintPrice, hintButton))
        {
            PlayerProgress.AddEvent(GameEvent.ThirdTutorialCompleted);
            // Counted first: the last cell ends the level, and the count belongs to this one.
            CountUse("hint3");
            LetterBoxManager.Instance.Hint(ClosedBoxes.Random());
        }
        // Reached after a refused purchase as well, so the mode does not stay on.
        GameBootstrap.ExitPowerUpMode();
    }

    /// <summary>Arms the targeted hint, or takes an armed one back.</summary>
    public void OnTargetedHintButtonClick()
    {
        DestroyWheelAnim();
        GameBootstrap.ExitTutorialMode();
        // The call comes first for its effect: when it has switched an armed mode off, this tap
        // was the taking back, and nothing is bought.
        if (GameBootstrap.SwitchedOffPowerUpMode() || HasNothingToOpen)
            return;
        if (!Buy(PowerUpType.TargetedHint, Config.TargetedHintPrice, targetedHintButton))
            return;
        PlayerProgress.AddEvent(GameEvent.FourthTutorialCompleted);
        GameBootstrap.EnterPowerUpMode(PowerUpType.TargetedHint);
        ClosedBoxes.ForEach(static box => box.LightUp());
    }

    /// <summary>A shot has landed. The mode ended with the tap, and by now the next hint may be armed.</summary>
    public void ExecuteTargetedHintPowerUp(Cell position)
    {
        DestroyWheelAnim();
        // Counted on landing and not on arming, so a hint that is taken back does not count as
        // used.
        CountUse("hint2");
    }

    /// <summary>Opens every cell that holds a letter.</summary>
    public void ExecuteLetterPowerUp(char letter)
    {
        GameplayStats.IncreaseStat("hint1");
        gameBroker.SolvePositions(puzzle.GetLetterPositions(letter));
        After(0.01f, GameBootstrap.ExitPowerUpMode);
        DestroyWheelAnim();
    }

    private static void CountUse(string statistic)
    {
        GameplayStats.IncreaseStat(statistic);
        if (CurrentGame.IsChallenge)
            ChallengeSolutionManager.PowerupCount++;
    }

    private bool Buy(PowerUpType powerUp, int price, BoardButton button)
    {
        // Worked out before the purchase, which may change the amount owned. With one hint in
        // stock no coins drop, and with none and a price above zero they do, except in a
        // challenge.
        var costsGold = price > 0 && PlayerProgress.PowerUpAmount(powerUp) == 0 && !CurrentGame.IsChallenge;
        button.PlayPress();
        if (!gameBroker.CouldBuy(Scene.Find<WalletBehavior>()!, price, powerUp))
            return false;
        if (costsGold)
            coinReductionAnimationController.AnimateCoinReduction($"-{Numbers.Amount(price)}");
        Audio.PlaySound(AudioId.MagicChimes10);
        return true;
    }
}
