namespace Vantrel.Connectivity;

public sealed partial class RequireInternetConnectionView
{
    private readonly Node noInternetIcon;
    private readonly TextButton closeButton;

    // It lies as high as a popup, so that the header offers no way round it.
    public RequireInternetConnectionView() =>
        this.Stretched()
            .DrawnAt(Layers.Popup)
            .Add(
                Kit.Shade(),
                OfflinePanel.Create(
                    OfflinePanel.Icon().As(out noInternetIcon),
                    TextNames.OfflineBanMessage,
                    new TextButton(TextNames.TryAgain).As(out closeButton)
                )
            );
}
