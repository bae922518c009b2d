namespace Vantrel.Gameplay;

/// <summary>Congratulates the player on the end of the tutorial. The board is locked until it is closed.</summary>
public sealed class TutorialCompleteView : PopupView, ILocalisationChangedListener
{
    private readonly TitlePlate text1;
    private readonly Label text2;
    private readonly Label text3;
    private readonly TextButton closeButton;

    public TutorialCompleteView() =>
        this.Add(
            Kit.Shade(),
            // The confetti bursts behind the title and the words, so that none of them is ever covered.
            Kit.Panel(1000, 1100)
                .Named("Content")
                .Add(
                    Kit.Confetti().At(0, 270),
                    new TitlePlate(color: Palette.Go, width: 780).At(Anchor.Top).As(out text1),
                    Kit.Art("party-popper", 300).At(0, 270),
                    Kit.Heading(size: 58).Sized(860, 170).At(0, 10).As(out text2),
                    Kit.Body(size: 46).Sized(860, 190).At(0, -180).As(out text3),
                    new TextButton(TextNames.Continue) { IsDefault = true }
                        .At(0, -400)
                        .As(out closeButton)
                )
        );

    public void LocalisationChanged() => TextLocalisation.Deal(TextNames.Intro11Text, text1.Label, text2, text3);

    protected override void OnCreated() => closeButton.Clicked += OnClosePopup;

    protected override void OnShown()
    {
        LocalisationChanged();
        TextLocalisation.AddListener(this);
        GameBootstrap.LockGameplay();
        Appear();
    }

    protected override void OnHidden() => TextLocalisation.RemoveListener(this);

    private void OnClosePopup()
    {
        GameBootstrap.UnlockGameplay();
        Dismiss();
    }
}
