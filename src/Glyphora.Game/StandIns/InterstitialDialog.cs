/*
 * Covers the game with the ad ground and a popup whose one button hands the callback to Close.
 * That starts the disappearance first and then invokes the callback, once however often the button
 * is pressed.
 */
namespace Vantrel.StandIns;

/// <summary>The placeholder for an ad between levels. It can be closed at once.</summary>
public sealed class InterstitialDialog : StandInDialog
{
    public InterstitialDialog(Action closed)
    {
        Node.Add(
            AdGround(),
            Kit.Popup(TextNames.InterstitialTitle, 1040, 1200)
                .Add(
                    Kit.Row(900, 440).At(0, 240).Add(Kit.Art("picture", 320)),
                    Kit.Body(TextNames.AdPlaceholderMessage).Sized(880, 290).At(0, -150),
                    new TextButton(TextNames.Continue) { IsDefault = true }
                        .At(0, -440)
                        .As(out var closeButton)
                )
        );
        closeButton.Clicked += () => Close(closed);
    }
}
