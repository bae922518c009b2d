/*
 * Builds the managers and views of the game board and joins them into one node tree. Parts that
 * need no others are made by field initializers; the constructor then makes the rest in order of
 * dependency, passing the same instances to whichever parts must work together. What belongs to a
 * running level goes into SafeArea, while the backdrop, messages and lock hang beside it on the
 * root node.
 */
using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Gameplay;

// Managers are hidden until their mode starts them, and whatever they show is a part of them. See BoardLayout for
// the room that each part has.
public sealed partial class GameplayView
{
    private readonly CardTexture cardTexture = new();
    private readonly LineManager lineManager = new();
    private readonly DragManager dragManager = new();
    private readonly TrackingManager trackingManager = new();
    private readonly HypeMessageView hypeMessageView = new();
    private readonly ToastMessageView toastMessageView = new();
    private readonly GameLockView gameLockView = new();
    /// <summary>
    /// Fields without an initializer take other parts as arguments. C# does not let an instance
    /// field initializer read another instance field, so the constructor assigns them.
    /// </summary>
    private readonly WheelView wheelView;
    private readonly WheelManager wheelManager;
    private readonly CrosswordView crosswordView;
    private readonly CrosswordManager crosswordManager;
    private readonly LetterBoxManager letterBoxManager;
    private readonly MultiplayerBoxView multiplayerBoxView;

    private readonly GameplayActionsManager gameplayActionsManager = new();
    private readonly GameplayScreensManager gameplayScreensManager;
    private readonly SpinX2Manager spinX2Manager;
    private readonly TutorialBoxView tutorialBoxView = new();
    private readonly QuestionManager questionManager = new();

    private readonly ChallengeLevelManager challengeLevelManager = new();
    private readonly ChallengeSolutionManager challengeAutoSolveManager = new();
    private readonly ChallengeGameStartManager challengeGameStartManager = new();

    private readonly MultiplayerLevelManager multiplayerLevelManager = new();
    private readonly MultiplayerSolutionSyncManager multiplayerSolutionSyncManager;
    private readonly MultiplayerParticipantManager multiplayerParticipantManager;
    private readonly MultiplayerGameStartManager multiplayerGameStartManager;
    private readonly MultiplayerConnectivityManager multiplayerConnectivityManager = new();
    private readonly MultiplayerReactionsManager multiplayerReactionsManager;

    public GameplayView()
    {
        var selectedWordView = new SelectedWordView();
        // The actions manager owns this button. The grid and the solution manager get the same
        // instance, so the count that CrosswordView sets on drawing a saved game appears on the
        // button the player sees.
        var bonusWordsButton = gameplayActionsManager.BonusWordsButton;
        wheelView = new WheelView(lineManager.Hidden());
        wheelManager = new WheelManager(wheelView);
        crosswordView = new CrosswordView(bonusWordsButton);
        crosswordManager = new CrosswordManager(crosswordView);
        letterBoxManager = new LetterBoxManager(crosswordView);
        // One instance serves the sync, participant and reaction parts, so it must exist before
        // they are constructed.
        multiplayerBoxView = new MultiplayerBoxView(dragManager);
        multiplayerSolutionSyncManager = new(multiplayerBoxView);
        multiplayerParticipantManager = new(multiplayerBoxView, toastMessageView);
        multiplayerGameStartManager = new(gameLockView, multiplayerConnectivityManager);
        multiplayerReactionsManager = new(multiplayerBoxView);

        // The prompts come and go with the manager that greets a level, so none slides in over a question.
        var harassManager = new SinglePlayerHarassManager();
        gameplayScreensManager = new GameplayScreensManager(tutorialBoxView).Add(harassManager.Stretched());
        // Takes the same prompt manager that was just added under the screens manager; a second
        // one would not be in the tree.
        spinX2Manager = new SpinX2Manager(harassManager);

        // These do not pass through Managers, so the wheel and the selected word are not hidden on
        // their own but follow SafeArea. Only the match box starts hidden.
        SafeArea.Add(
            cardTexture.Framed,
            wheelView.OnBoard(BoardLayout.WheelCenter),
            selectedWordView,
            multiplayerBoxView.Hidden()
        );
        // Everything in this list starts hidden, the reaction view included, so a scene search for
        // one of these before it is shown has to include hidden nodes, as the reactions button's
        // handler does.
        SafeArea.Add(
            Managers(
                // Board
                crosswordView,
                crosswordManager,
                letterBoxManager,
                wheelManager,
                dragManager,
                trackingManager,
                // Buttons, prompts and tutorials
                gameplayActionsManager,
                gameplayScreensManager,
                spinX2Manager,
                tutorialBoxView,
                // Challenges
                challengeLevelManager,
                challengeAutoSolveManager,
                challengeGameStartManager,
                // Matches
                multiplayerLevelManager,
                multiplayerSolutionSyncManager,
                multiplayerParticipantManager,
                multiplayerGameStartManager,
                multiplayerConnectivityManager,
                multiplayerReactionsManager,
                new ReactionView(multiplayerBoxView)
            )
        );
        // The lock is a sibling of SafeArea, so it can cover the screen while the board is hidden.
        // By draw order it lies above the messages (Screen + 50 against + 30), and those above
        // letters in flight (+ 10).
        Node.Named("Game")
            .Stretched()
            .Add(
                cardTexture.CoveringWindow(),
                SafeArea.Add(ReportContainer.Add(new ReportPanel()), questionManager.Stretched()),
                new SolutionManager(hypeMessageView, selectedWordView, crosswordView, bonusWordsButton),
                hypeMessageView.OnBoard(new Vector2(0, 1052)).DrawnAt(BoardLayout.MessageOrder).Hidden(),
                toastMessageView.OnBoard(new Vector2(0, 1560)).DrawnAt(BoardLayout.MessageOrder).Hidden(),
                gameLockView.DrawnAt(BoardLayout.LockOrder).Hidden()
            );
    }

    /// <summary>All of the board but its background. Hiding it stops the managers until the next level.</summary>
    public Node SafeArea { get; } = new Node("safeArea").Stretched();

    /// <summary>Shown in a word report only, which puts its panels here in place of the grid.</summary>
    public Node ReportContainer { get; } = new Node("reportContainer").Stretched().Hidden();

    /// <summary>
    /// Select is lazy: the elements are stretched and hidden only when Add enumerates the result,
    /// so calling this without adding what it returns changes nothing.
    /// </summary>
    private static IEnumerable<IElement> Managers(params IElement[] managers) =>
        managers.Select(manager => manager.Stretched().Hidden());
}
