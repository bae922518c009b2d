namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby, where every match starts. It leaves the header in reach, whose back button closes it.</summary>
public sealed class MultiPlayerPopupView : PopupView
{
    /// <summary>The width of what lies on the panel.</summary>
    public const float InnerWidth = 1050;

    public MultiPlayerPopupView() =>
        this.DrawnAt(Layers.Page)
            .Add(
                Kit.Shade(),
                Kit.Popup(TextNames.Mptext70, 1130, 1820)
                    .At(0, -120)
                    .Add(new MultiplayeTabToggle().Stretched(40, 112, 40, 44))
            );

    /// <summary>Whether the player may enter. One without an account or a nickname is sent to get it, and told why.</summary>
    public static bool Admit()
    {
        var isRegistered = PlayerProgress.IsRegisteredUser();
        if (isRegistered && LSh.UserName != "")
            return true;
        var navigation = GameBootstrap.GetNavigation();
        navigation.ToRegisterView(continueWithMp: true);
        navigation.CurrentPopup.Warn(
            TextLocalisation.Text(isRegistered ? TextNames.multitext126 : TextNames.multitext53)
        );
        return false;
    }

    public void Close() => ClosePopup(sound: true);

    protected override void OnShown()
    {
        HeaderView.Instance.MultiplayerPopup();
        HeaderView.Instance.BackListener(Close);
        AppearAsPage();
    }

    protected override void OnHidden() => HeaderView.Instance.Revert();
}
