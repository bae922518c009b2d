/*
 * Builds the start screen's node tree and plays its entrance. The constructor nests everything in
 * one expression, and As(out ...) hands the parts to the readonly fields that the other half of
 * the class wires up, fills and switches on or off. Each mode has a slot of fixed size where its
 * tile, and in some slots a halo, a locked twin or a timer, lie on top of one another. Appear runs
 * on each showing, after the state has been drawn, and moves whole slots, so it need not know
 * which twin is visible.
 */
using Vantrel.Anim;
using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Economy;

public sealed partial class MainMenuView
{
    // Over the sun of the landscape behind the menu.
    private static readonly Vector2 SunPlace = Scenery.SunCentre - Screen.Center;

    // Around the sun, clear of the name above it and the play button below.
    private static readonly Vector2[] SparklePlaces =
    [
        new(-270, 60),
        new(-205, -185),
        new(40, -265),
        new(255, -150),
        new(285, 105),
        new(140, 250),
        new(-150, 235),
    ];

    private readonly SunAnimationView sun;
    private readonly Logo logo;
    private readonly StackLayout modes;
    private readonly IconButton settingsButton;
    private readonly TextButton playButton;
    private readonly TileButton challengeButton;
    private readonly TileButton cardCollectionButton;
    private readonly TileButton multiplayerButton;
    private readonly TileButton luckyWheelButton;
    /// <summary>
    /// Each locked twin shares a slot with its real button, and Offer keeps just one of the two
    /// active.
    /// </summary>
    private readonly LockedTile challengeLocked;
    private readonly LockedTile collectionLockedButton;
    private readonly LockedTile mpLocked;
    private readonly TileGlow challengeGlow;
    private readonly TileGlow multiplayerGlow;
    private readonly LuckyWheelX2Timer luckyTimer;
    /// <summary>
    /// Kept from one showing to the next, so that Appear can finish a run that is still going
    /// before it starts another.
    /// </summary>
    private Tween? entrance;

    /// <summary>
    /// The order inside this expression matters. A LockedTile takes its picture from the finished
    /// button, so that button must be made, and its field set, earlier in the same slot.
    /// MultiplayerSlot is likewise assigned while the tree is built, before the availability
    /// checker at the end reads it.
    /// </summary>
    public MainMenuView()
    {
        this.Stretched()
            .Add(
                new SunAnimationView().At(SunPlace.X, SunPlace.Y).As(out sun),
                new BrillianceManager()
                    .At(SunPlace.X, SunPlace.Y)
                    .Add(SparklePlaces.Select(place => new TinyBrillinaceSpawnPoint().At(place.X, place.Y))),
                new DeveloperEntry().Docked(Anchor.Bottom),
                HeaderView.CornerButton("gear").As(out settingsButton),
                new Logo().At(0, 580).As(out logo),
                new TextButton(width: 760, height: 220) { Label = { FontSize = 100 } }
                    .At(0, -340)
                    .As(out playButton),
                Kit.Across(24)
                    .Sized(Screen.Width, 290)
                    .At(Anchor.Bottom, 0, 320)
                    .As(out modes)
                    .Add(
                        Slot(
                            new TileGlow().Hidden().As(out challengeGlow),
                            Tile("trophy", TextNames.ingame32).As(out challengeButton),
                            new LockedTile(challengeButton).As(out challengeLocked)
                        ),
                        Slot(
                            Tile("picture", TextNames.MenuCollection).As(out cardCollectionButton),
                            new LockedTile(cardCollectionButton, TextNames.MenuCollection).As(
                                out collectionLockedButton
                            )
                        ),
                        MultiplayerSlot = Slot(
                            new TileGlow().Hidden().As(out multiplayerGlow),
                            Tile("people", TextNames.Mptext70).As(out multiplayerButton),
                            new LockedTile(multiplayerButton).As(out mpLocked)
                        ),
                        Slot(
                            Tile("ferris-wheel", TextNames.MenuLuckyWheel).As(out luckyWheelButton),
                            new LuckyWheelX2Timer().At(Anchor.Top, 0, 8).As(out luckyTimer)
                        )
                    )
            )
            .With(new MultiplayerAvailabilityChecker(MultiplayerSlot));
    }

    /// <summary>Holds the multiplayer button and its locked twin: hide it where multiplayer is not on offer.</summary>
    public Node MultiplayerSlot { get; }

    /// <summary>
    /// A ripple runs through the name, and the buttons pop up one after the other. The sun rises, and gathers the
    /// sparkles around it once they have all lit.
    /// </summary>
    protected override void Appear()
    {
        // Completing the old run puts letters and buttons at rest. Without that, the new punches
        // and scalings would start from wherever the old ones had got to.
        entrance?.Kill(complete: true);
        sun.Show();
        // This is the sparkles' own delay, not the GlowDelay of this class, which times the halos.
        After(BrillianceManager.GlowDelay, () => sun.Collect(0));
        var sequence = Tween.Sequence();
        // Letters start 0.06 s apart and overlap: the third starts at 0.12 s and ends at 0.72 s.
        foreach (var (i, letter) in logo.Node.Children.Index())
            sequence.Insert(0.06f * i, letter.Punch(new Vector2(0, 44), 0.6f, vibrato: 4, elasticity: 0.3f));
        // The play button goes first, at 0 s, and the four slots follow at 0.05 to 0.2 s, so the
        // last one is at full size after 0.55 s.
        foreach (var (i, button) in modes.Node.Children.Prepend(playButton.Node).Index())
            sequence.Insert(0.05f * i, button.Scaled(0.6f).ScaleTo(1, 0.35f).SetEase(Ease.OutBack));
        entrance = sequence;
    }

    private static TileButton Tile(string art, TextNames name) =>
        new(Assets.Picture($"UI/Art/{art}"), name) { Label = { FontSize = 37 } };

    /// <summary>
    /// Four slots of 264 with three gaps of 24 take up 1128 of the row's width.
    /// </summary>
    private static Node Slot(params IEnumerable<IElement> parts) => new Node("Slot").Sized(264, 290).Add(parts);
}
