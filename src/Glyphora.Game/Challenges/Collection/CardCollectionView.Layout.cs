/*
 * Builds the collection page: a backdrop over the whole window, the clipped strip of grids, a
 * separator line and a row of tabs in one toggle group. The constructor makes a grid and a tab for
 * each category in the strip's order, so tabs and pages run the same way. It then picks Cities by
 * placing the strip and marking the tab, but leaves opening the grid to OnShown. On each late
 * frame the backdrop takes its colour from where the strip lies.
 */
namespace Vantrel.Cards;

public sealed partial class CardCollectionView
{
    private const float TabsTop = HeaderView.Height + 6;
    private const float GridTop = TabsTop + TabButtonView.Height + 30;

    private readonly Dictionary<CardCategory, CardGridLayoutView> cardLayouts = [];
    private readonly Box backdrop;
    private readonly Box seperator;
    private readonly Node tabBar;

    public CardCollectionView()
    {
        this.DrawnAt(Layers.Page)
            .Add(
                new Box().CoveringWindow().Blocking().As(out backdrop),
                new Node("Pages").Stretched(0, GridTop, 0, 0).Clipping().Add(Strip),
                new Box(Color.White.WithAlpha(0.16f), Box.Round)
                    .Sized(CardGridLayoutView.Width - 30, 4)
                    .At(Anchor.Top, 0, -GridTop + 2)
                    .Tagged(GameBootstrap.SeperatorTag)
                    .As(out seperator),
                new Node()
                    .Sized(Screen.Width, TabButtonView.Height)
                    .Docked(Anchor.Top, 0, -TabsTop)
                    .With(Kit.Across(12))
                    .As(out tabBar)
            );

        var tabs = new ToggleGroup();
        foreach (var category in CollectionStrip.Order)
        {
            var grid = cardLayouts[category] = new CardGridLayoutView(category, this, Screen.Height - GridTop);
            Strip.Lay(grid, category);
            tabBar.Add(new TabButtonView(grid) { Group = tabs });
        }

        Current = cardLayouts[CardCategory.Cities];
        Strip.Node.Position = CollectionStrip.PositionOf(Current.Category);
        // With a notification the tab would play its click and open its grid while the page is
        // still being built.
        TabOf(Current.Category).SetWithoutNotify(true);
    }

    public CollectionStrip Strip { get; } = new();

    public TabButtonView TabOf(CardCategory category) =>
        tabBar.GetAllInChildren<TabButtonView>(includeHidden: true).First(tab => tab.Category == category);

    private void TintBackdrop() => backdrop.Color = Strip.Ground;
}
