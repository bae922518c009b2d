/*
 * Builds the popup's tree once, in the constructor, and keeps the controls that change later.
 * OnCreated wires the buttons to their handlers, and OnShown fills the list and decides whether
 * the note for an empty list, which shares its row, is visible.
 */
namespace Vantrel.Gameplay;

public sealed partial class BonusWordsPopupView
{
    private readonly ScrollView bonusWordsList;
    private readonly Label emptyText;
    private readonly IconButton closeButton;
    private readonly TextButton bugReportButton;

    // It lies under the header, so that the gold counter is seen taking the coins.
    public BonusWordsPopupView()
    {
        this.DrawnAt(Layers.Page)
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.ExtraWordsTitle, 1080, 1500)
                    .At(0, 20)
                    .Add(
                        CacheBox.Docked(Anchor.Bottom, 0, 40),
                        Kit.Row(960, 450)
                            .Docked(Anchor.Top, 0, -120)
                            .Add(
                                new ScrollView().Stretched(8).As(out bonusWordsList),
                                Kit.Note(TextNames.NoExtraWords, 46).Stretched(60).As(out emptyText)
                            ),
                        Kit.CloseButton().As(out closeButton),
                        new TextButton(
                            TextNames.ReportWordTitle,
                            Palette.Row,
                            560,
                            110,
                            Kit.Icon("flag", 52, Palette.Ink)
                        )
                            .At(Anchor.Bottom, 0, -90)
                            .As(out bugReportButton)
                    )
            );
        // Three columns need 3 × 292 + 2 × 14 + 2 × 16 = 936, which fits the 944 left of the 960
        // row after its margins of 8.
        bonusWordsList.Content.Attach(new GridLayout(3, new(292, 80), new(14)) { FitsContent = true, Padding = 16 });
    }

    /// <summary>
    /// Its initializer runs before the constructor body, which can therefore place it in the tree.
    /// </summary>
    public CacheBoxView CacheBox { get; } = new();
}
