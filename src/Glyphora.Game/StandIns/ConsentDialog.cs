/*
 * Shows a message with two buttons of equal size and reports the choice as a bool, false for
 * refusing and true for agreeing. Both go through the base class's Close, which ignores a second
 * press, so the callback runs at most once per dialog.
 */
namespace Vantrel.StandIns;

/// <summary>Asks whether the player's data may be used. Refusing is as easy as agreeing.</summary>
public sealed class ConsentDialog : StandInDialog
{
    public ConsentDialog(Action<bool> answered)
    {
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.ConsentTitle, 1060, 1100)
                .Add(
                    Kit.Icon("shield-check", 220, Palette.Blue).At(0, 310),
                    Kit.Body(TextNames.ConsentMessage).Sized(900, 460).At(0, -45),
                    new TextButton(TextNames.ConsentRefuse, Palette.Blue, 450, 150)
                        .At(-240, -400)
                        .As(out var refuseButton),
                    new TextButton(TextNames.ConsentAgree, Palette.Go, 450, 150).At(240, -400).As(out var agreeButton)
                )
        );
        refuseButton.Clicked += () => Close(() => answered(false));
        agreeButton.Clicked += () => Close(() => answered(true));
    }
}
