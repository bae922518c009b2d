/*
 * Prepares a saved game at level 10 and drives its player from the list of challenges to the
 * result. AtLevelTen stores the preferences; the driver's steps then follow the screens, OpenList
 * before Enter, and Enter before WinChallenge, which passes through UntilResult between two games.
 * Stored reads a challenge from the saved progress and Entries reads those on screen, both by
 * spawn rule.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel.Challenges;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Navigation;
using Vantrel.Storage;

namespace Glyphora.Journeys.Challenges;

/// <summary>A player of level 10 whom no offer interrupts, and what such a player does with challenges.</summary>
internal static class Challenger
{
    public const string Morning = "morningChallenge";
    public const string Evening = "eveningChallenge";
    public const string Card = "card";
    public const string Result = nameof(ChallengeCompleteView);
    public const int StartingGold = 1000;

    public static int Gold => PlayerProgress.CurrentGoldAmount();

    public static ChallengeSolutionManager Scores => Scene.Find<ChallengeSolutionManager>(includeHidden: true)!;

    public static PlaytestOptions AtLevelTen(Action<GameDriver>? prepare = null) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt("EN_level_number", 10);
            game.Preferences.SetInt("gold", StartingGold);
            game.Preferences.SetInt("ChallengesUnlockedShown", 1);
            game.Preferences.SetInt("OpenedGame", 1);
            // The last popup is dated later than any time a test reaches, which keeps offers from
            // interrupting.
            GamePopupsManager.LastShowed = DateTime.MaxValue;
            // Runs last, so a test can override any value set above.
            prepare?.Invoke(game);
        });

    /// <summary>
    /// Throws unless exactly one stored challenge has the rule; with nothing stored, the empty
    /// default fails in the same way.
    /// </summary>
    public static Challenge Stored(string rule) =>
        PlayerProgress.Get<List<Challenge>>("current_challenges", []).Single(each => each.SpawnRuleId == rule);

    public static List<ChallengeItemView> Entries(string rule) =>
        Scene.FindAll<ChallengeItemView>().FindAll(entry => entry.Challenge.SpawnRuleId == rule);

    public static Node Part(this Component view, string name) =>
        view.Node.Subtree(includeHidden: true).First(node => node.Name == name);

    public static string Text(this Component view, string name) => view.Part(name).Get<Label>()!.Text;

    extension(GameDriver game)
    {
        public void OpenList()
        {
            game.Tap("challengeButton");
            game.Until<ChallengePopupView>();
            game.Wait(2);
        }

        public void TapEntry(string rule) => game.Tap(Entries(rule).Single().Part("playButton"));

        /// <summary>From the list to the start of the countdown.</summary>
        public void Enter(string rule)
        {
            game.TapEntry(rule);
            game.Tap(game.Until<ChallengeSummaryPopupView>().Part("playButton"));
            game.Until<ChallengeGameStartManager>();
        }

        public ChallengeCompleteView UntilResult()
        {
            // An interstitial may come between the last word and the result, so the wait ends at
            // whichever appears first.
            game.Until(() => game.IsShown(Result) || game.IsShown("InterstitialDialog"), seconds: 600);
            if (!game.IsShown(Result))
                game.Tap("closeButton");
            return game.Until<ChallengeCompleteView>();
        }

        /// <summary>Wins every game of the challenge, and stops right after the last word.</summary>
        public void WinChallenge()
        {
            // Solves one game per round: a challenge of three games is solved three times and
            // passes the result twice. A game that was not won fails the assertion instead of
            // looping on.
            for (game.Solve(); !ChallengesData.Playing.IsWon; game.Solve())
            {
                Assert.True(ChallengesData.Playing.IsWonLastGame);
                game.UntilResult();
                game.Tap("nextButton");
            }
        }

        /// <summary>Does what the back button does, whatever the header shows at the moment.</summary>
        public void Leave()
        {
            // The call is only queued here; the frame after it gives it its turn.
            MainThread.Post(GameBootstrap.Broker.ExitTheGame);
            game.Frame();
        }
    }
}
