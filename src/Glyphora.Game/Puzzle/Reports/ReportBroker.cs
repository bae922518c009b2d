namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class ReportBroker : SoloBroker
{
    public static HashSet<string> SolvedWords { get; set; } = [];

    public static ReportType ReportType { get; set; }

    public static bool LevelEnd { get; set; }

    public override void Initialize() { }

    public override void SolveWord(string word) { }

    public override void CompleteTheGame(bool isForced, bool showCompleteScreen) { }

    public override void ExitTheGame() { }
}
