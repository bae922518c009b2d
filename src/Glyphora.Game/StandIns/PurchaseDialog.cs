/*
 * Shows the product's price and passes true to the callback for the confirm button or false for
 * the cancel link. The base class's Close lets only the first choice through, so one request gets
 * at most one answer.
 */
namespace Vantrel.StandIns;

/// <summary>The stand-in store's question, which says that the price is not charged.</summary>
public sealed class PurchaseDialog : StandInDialog
{
    /// <summary>
    /// The price is a finished string from the product's metadata, unlike the other labels here,
    /// which are given text names.
    /// </summary>
    public PurchaseDialog(StoreProduct product, Action<bool> answered)
    {
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.PurchaseTitle, 1000, 1080)
                .Add(
                    Kit.Row(860, 240)
                        .At(0, 280)
                        .With(Kit.Across(40))
                        .Add(
                            Kit.Art("money-bag", 170),
                            Kit.Heading(product.Metadata.LocalizedPriceString, 96).Verbatim().Sized(0, 130).Hugging()
                        ),
                    Kit.Body(TextNames.PurchaseMessage).Sized(840, 270).At(0, 5),
                    new TextButton(TextNames.PurchaseConfirm, width: 640).At(0, -240).As(out var confirmButton),
                    new LinkButton(TextNames.Cancel) { AnswersBack = true }
                        .At(0, -420)
                        .As(out var closeButton)
                )
        );
        confirmButton.Clicked += () => Close(() => answered(true));
        closeButton.Clicked += () => Close(() => answered(false));
    }
}
