/*
 * Builds the score strip: the player's plate on the left, the other player's on the right, and a
 * reaction area below each. Both plates hang from one node, which the fading code dims as a whole.
 * The reaction areas hang from the outer node instead, so they stay fully visible during a drag.
 */
namespace Vantrel.Gameplay.Multiplayer;

public sealed partial class MultiplayerBoxView
{
    /// <summary>
    /// Each plate's distance from the centre, so that their middles lie 620 apart.
    /// </summary>
    private const float PlateX = 310;

    private readonly DragManager dragManager;
    private readonly Node plates;
    private readonly ScorePlate me;
    private readonly ScorePlate otherPlayerBox;
    private readonly ProgressBar opponentProgress;

    public MultiplayerBoxView(DragManager dragManager)
    {
        this.dragManager = dragManager;
        // The negative offset moves the strip down by the header's height, so it starts right
        // below it.
        Node.Sized(1200, BoardLayout.ScoreStripHeight)
            .Docked(Anchor.Top, 0, -BoardLayout.HeaderHeight)
            .Add(
                new Node()
                    .Add(
                        new ScorePlate(Palette.Go, side: 1).At(-PlateX, 10).As(out me),
                        new ScorePlate(Palette.Red, side: -1)
                            .At(PlateX, 10)
                            .Add(new ProgressBar(380, 26, Palette.Red).At(Anchor.Bottom, 50).As(out opponentProgress))
                            .As(out otherPlayerBox)
                    )
                    .As(out plates),
                MyReactionArea.At(-PlateX, -130),
                OtherReactionArea.At(PlateX, -130)
            );
    }

    /// <summary>Below the player's score, where their reactions are shown.</summary>
    public Node MyReactionArea { get; } = new("myReactionArea");

    public Node OtherReactionArea { get; } = new("otherReactionArea");
}
