/*
 * Fits a card's facts into their boxes. UpdateContainerSizes first trades height between the
 * boxes, then resets the font and lets FitSize shrink it while a text overflows. The facts share
 * currentFontSize, so one long text makes the others smaller too.
 */
namespace Vantrel.Cards;

/// <summary>The name and particulars on a card's back. It can share out height among its texts until they fit.</summary>
/// <param name="textFields">Each fills a box, its parent.</param>
public sealed class CardInfoContainer(IReadOnlyList<Label> titleTextFields, IReadOnlyList<Label> textFields) : Component
{
    private const int DefaultFontSize = 48;
    private const int MostTrades = 50;
    private const int MostShrinks = 40;
    private const float TradedHeight = 2;

    private int currentFontSize = 32;

    public void SetTitleAndValues(CardInfo cardInfo) => titleTextFields[0].Text = cardInfo.CardName;

    public void UpdateSize(Label text) => text.FontSize = currentFontSize;

    public bool IsVerticallyOverflowed() => textFields.Any(text => text.IsOverflowingVerticle());

    public void FitSize()
    {
        // From the 48 that UpdateContainerSizes sets, 40 steps end at 8 at the lowest, even if a
        // text still overflows.
        for (var shrinks = 0; shrinks < MostShrinks && IsVerticallyOverflowed(); shrinks++)
            SetFontSize(currentFontSize - 1);
    }

    public void UpdateContainerSizes()
    {
        for (var trades = 0; trades < MostTrades; trades++)
        {
            var roomiest = textFields.MaxBy(text => text.TextFreeArea());
            var tightest = textFields.MinBy(text => text.TextFreeArea());
            // MaxBy gives null for an empty list. Otherwise trading ends when the largest free
            // area is 2 or less, or after 50 trades.
            if (roomiest is null || tightest is null || roomiest.TextFreeArea() <= TradedHeight)
                break;
            roomiest.Node.Parent!.Height -= TradedHeight;
            tightest.Node.Parent!.Height += TradedHeight;
        }
        SetFontSize(DefaultFontSize);
        FitSize();
    }

    private void SetFontSize(int size)
    {
        currentFontSize = size;
        foreach (var text in textFields)
            UpdateSize(text);
    }
}
