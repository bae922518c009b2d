/*
 * Shows the shared offline panel over a shade: the constructor builds the tree and captures its
 * button, OnCreated makes a click dismiss the popup, and OnShown brings it into view.
 */
namespace Vantrel.Connectivity;

/// <summary>Explains that offline play is limited.</summary>
public sealed class OfflineTimeNotification : PopupView
{
    private readonly TextButton closeButton;

    public OfflineTimeNotification() =>
        this.Add(
            Kit.Shade(),
            OfflinePanel.Create(
                OfflinePanel.Icon(),
                TextNames.OfflineNoticeMessage,
                new TextButton(TextNames.Ok) { AnswersBack = true, IsDefault = true }.As(out closeButton)
            )
        );

    protected override void OnCreated() => closeButton.Clicked += Dismiss;

    protected override void OnShown() => Appear();
}
