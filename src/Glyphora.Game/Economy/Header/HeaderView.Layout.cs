/*
 * Builds the bar and records two positions for each element that slides: where it rests and where
 * it waits out of the way. Show in the other half moves an element to the first, Hide to the
 * second, and OnCreated hides whatever has been parked here. Both look the element up directly, so
 * one that was never parked would throw.
 */
namespace Vantrel.Economy;

public sealed partial class HeaderView
{
    public const float Height = 200;

    private readonly Node levelName;
    private readonly Node shopButton;
    private readonly IconButton backButton;
    private readonly Dictionary<Node, Vector2> targetPositions = [];
    private readonly Dictionary<Node, Vector2> startPositions = [];

    public HeaderView()
    {
        var gold = new GoldButtonView();
        shopButton = gold.Counter;
        this.Stretched()
            .DrawnAt(Layers.Header)
            .With(new SafeAreaMin())
            .Add(
                new Node().At(Anchor.Top, 0, -Height / 2).As(out levelName).Add(new LevelNameView()),
                CornerButton("caret-left").As(out backButton),
                gold.Docked(Anchor.TopRight, -36, -(Height - gold.Node.Height) / 2)
            );

        // Parking follows the layout above because Park takes the element's current position as
        // its resting place.
        Park(levelName, new Vector2(0, 250));
        Park(backButton.Node, new Vector2(-200, 0));
        Park(shopButton, new Vector2(0, 150));
    }

    /// <summary>A button in the bar's left corner, which the main menu uses while there is no way back.</summary>
    public static IconButton CornerButton(string icon) => new IconButton(icon).At(Anchor.TopLeft, 100, -Height / 2);

    private void Park(Node element, Vector2 wayOut)
    {
        targetPositions[element] = element.Position;
        startPositions[element] = element.Position + wayOut;
    }
}
