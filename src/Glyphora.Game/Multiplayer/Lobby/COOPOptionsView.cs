/*
 * Puts two tabs above two pages that share one area, with one page active at a time. A click on
 * either tab arrives through the private tab's change event, which flips currentView by way of
 * Activate. Activate then sets the matching tab and swaps the pages, and can also be called
 * directly to open a given page.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's co-op tab, which switches between the public page and the friends' page.</summary>
public sealed class COOPOptionsView : VantrelGameObject
{
    /// <summary>
    /// The tabs' height of 96 and a gap of 20, after which both pages begin.
    /// </summary>
    private const float TogglesHeight = 116;

    private readonly Tab publicToggle;
    private readonly Tab privateToggle;
    private readonly PublicCOOPView publicCoopView;
    private readonly WithFriendsView withFriendsView;
    private COOPGameType currentView;

    public COOPOptionsView()
    {
        var group = new ToggleGroup();
        this.Add(
            Kit.Across(16)
                .Sized(MultiPlayerPopupView.InnerWidth, 96)
                .Docked(Anchor.Top)
                .Add(
                    Choice(TextNames.LobbyWithAnyone).As(out publicToggle),
                    Choice(TextNames.LobbyWithFriend).As(out privateToggle)
                ),
            new PublicCOOPView().Stretched(0, TogglesHeight, 0, 0).As(out publicCoopView),
            new WithFriendsView().Stretched(0, TogglesHeight, 0, 0).As(out withFriendsView)
        );
        Activate(COOPGameType.publicCOOP);

        Tab Choice(TextNames name) => new(name, 420, 96, Palette.Blue) { Group = group };
    }

    /// <summary>
    /// The value goes unused: the new page follows from currentView alone, so every call switches,
    /// from public to private or back.
    /// </summary>
    public void OnToggleClick(bool value) =>
        Activate(currentView == COOPGameType.publicCOOP ? COOPGameType.privateCOOP : COOPGameType.publicCOOP);

    /// <summary>
    /// An undefined value, such as 2, leaves the page as it is. The tab is set without notifying,
    /// because a notice from the private tab would run OnToggleClick and flip the choice while it
    /// is being made.
    /// </summary>
    public void Activate(COOPGameType type)
    {
        if (!Enum.IsDefined(type))
            return;
        currentView = type;
        var withFriends = type == COOPGameType.privateCOOP;
        (withFriends ? privateToggle : publicToggle).SetWithoutNotify(true);
        (publicCoopView.Active, withFriendsView.Active) = (!withFriends, withFriends);
    }

    // Of the two, one changes whenever the other does.
    protected override void OnCreated() => privateToggle.Changed += OnToggleClick;

    protected override void OnShown() => Tracking.TrackMultiplayerStep(MultiplayerStep.COOPTabViewed);
}
