namespace Vantrel.Economy;

// PENDING(shop)
public sealed class HeaderView : VantrelSingleton<HeaderView>
{
    public void SinglePlayerGame() { }

    public void GrammarQuestion() { }

    public void ChallengeGame() { }

    public void Report() { }

    public void LevelFinished() { }
}
