namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeBroker : GameBroker
{
    public override void Initialize() { }

    public override void SolveWord(string word) { }

    public override void CompleteTheGame(bool isForced, bool showCompleteScreen) { }

    public override void ExitTheGame() { }

    public override void SolvePosition(Cell position, bool save, SolutionAnimation animation) { }

    public override void SolveSecretLetter(string word, char letter, Cell position, bool save) { }
}
