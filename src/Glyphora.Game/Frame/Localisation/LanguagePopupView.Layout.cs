/*
 * Builds the popup's fixed controls and an empty three-column grid, which OnCreated then fills
 * with language buttons. The confirm button starts hidden, and SetCurrentLanguage shows it once a
 * language is picked.
 */
namespace Vantrel;

public sealed partial class LanguagePopupView
{
    private const int Columns = 3;
    private const float ListWidth = 1090;
    private const float ColumnGap = 10;

    private readonly TitlePlate title;
    private readonly ScrollView scrollView;
    private readonly IconButton closeButton;
    private readonly TextButton confirmButton;

    public LanguagePopupView()
    {
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(TextNames.ChooseLanguage, width: 800).As(out title), 1150, 1500)
                .Add(
                    new ScrollView().Sized(ListWidth, 1260).As(out scrollView),
                    Kit.CloseButton().As(out closeButton),
                    new TextButton(width: 620) { IsDefault = true }
                        .At(Anchor.Bottom)
                        .Hidden()
                        .As(out confirmButton)
                )
        );

        // Only the gaps between columns count, one fewer than the columns: (1090 - 2 * 10) / 3
        // gives cells about 356.7 wide.
        var cell = new Vector2((ListWidth - (Columns - 1) * ColumnGap) / Columns, 100);
        scrollView.Content.Attach(
            new GridLayout(Columns, cell, new(ColumnGap, 26)) { FitsContent = true, Padding = 12 }
        );
    }
}
