/*
 * Lays out the challenge popup as two scrolling lists: the day's challenges on top, and the cards
 * below under a heading with a counter. The constructor fixes only where the day list begins. Its
 * size, and the area left to the cards, come from MakeRoom, which has to run again whenever the
 * number of day entries changes.
 */
namespace Vantrel.Challenges;

public sealed partial class ChallengePopupView
{
    private const float Spacing = 20;
    private const float ListTop = 100;
    private const float HeadingHeight = 104;

    private readonly ScrollView dayList;
    private readonly Node cardArea;
    private readonly Label cardsText;
    private readonly ScrollView cardList;

    public ChallengePopupView() =>
        this.DrawnAt(Layers.Page)
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.ingame32, 1150, 1740)
                    .At(0, -64)
                    .Add(
                        Kit.List(Spacing).Docked(Anchor.Top, 0, -ListTop).As(out dayList),
                        new Node()
                            .As(out cardArea)
                            .Add(
                                Kit.Heading(TextNames.ChallengeCards, 54)
                                    .Aligned(Align.Start)
                                    .Sized(740, HeadingHeight)
                                    .Docked(Anchor.TopLeft, 50),
                                Kit.Pill(250, 72, Palette.Purple)
                                    .Docked(Anchor.TopRight, -30, -16)
                                    .Add(
                                        Kit.Icon("cards", 46).Docked(Anchor.Left, 24),
                                        Kit.Light("", 44).Stretched(74, 0, 18, 0).As(out cardsText)
                                    ),
                                Kit.List(Spacing).Stretched(0, HeadingHeight, 0, 0).As(out cardList)
                            )
                    )
            );

    /// <summary>The cards get what the day's challenges leave. More than two of those scroll.</summary>
    private void MakeRoom(int dayEntries)
    {
        // An entry with its spacing takes 314.18, so two get 628.36. From three on the height
        // stays at 2.4 entries, about 754, and the third is cut off partway, which shows that the
        // list scrolls. With no entries the height is 0 and the cards move up to ListTop.
        var height = Math.Min(dayEntries, 2.4f) * (ChallengeItemView.Height + Spacing);
        dayList.Sized(ChallengeItemView.Width + 50, height);
        // Starts where the day list ends, so both must be set from the same height or they would
        // overlap.
        cardArea.Stretched(20, ListTop + height, 20, 36);
    }
}
