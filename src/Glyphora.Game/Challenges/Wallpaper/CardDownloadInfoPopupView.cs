/*
 * Builds a one-button popup whose button records SeenCardDownloadInfo, the event that makes
 * CardSaveUtil.ShouldShowInfo answer false from then on.
 */
namespace Vantrel.Cards;

/// <summary>Tells the player, once, that cards can be wallpapers.</summary>
public sealed class CardDownloadInfoPopupView : PopupView
{
    private readonly TextButton acceptButton;

    public CardDownloadInfoPopupView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.Wallpaper, 1000, 1000)
                .Add(
                    Kit.Art("picture", 300).At(0, 220),
                    Kit.Body(TextNames.WallpaperInfo).Sized(860, 300).At(0, -95),
                    new TextButton(TextNames.WallpaperGotIt).Docked(Anchor.Bottom, 0, 60).As(out acceptButton)
                )
        );

    protected override void OnCreated() => acceptButton.Clicked += OnGotItButtonClick;

    protected override void OnShown() => Appear();

    /// <summary>
    /// Runs on hiding, not on the click, and does nothing when the scene holds no MainMenuView.
    /// </summary>
    protected override void OnHidden() => Scene.Find<MainMenuView>()?.ClearSeperators();

    private void OnGotItButtonClick()
    {
        // Recorded on the click, not on showing: until then ShouldShowInfo can still answer true.
        PlayerProgress.AddEvent(GameEvent.SeenCardDownloadInfo);
        ClosePopup(sound: true);
    }
}
