/*
 * Asks for confirmation and then reports one player. The caller opens the popup and passes the
 * player's id to Initialize; confirming sends the report and closes the popup, while cancelling
 * just closes it.
 */
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Asks before a player on the leaderboard is reported.</summary>
public sealed class ReportUserPopupView : PopupView
{
    private readonly TextButton reportButton;
    private readonly TextButton cancelButton;
    private string? userId;

    public ReportUserPopupView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(TextNames.ReportUserTitle, width: 760), 1040, 860)
                .Add(
                    new Circle(Palette.Row).Sized(220).At(0, 200).Add(Kit.Icon("flag", 130, Palette.Red)),
                    Kit.Body(TextNames.ReportUserQuestion).Sized(900, 230).At(0, -50),
                    Kit.Across(30)
                        .Sized(940, 150)
                        .At(Anchor.Bottom, 0, 140)
                        .Add(
                            new TextButton(TextNames.Cancel, Palette.Blue, 440, 150) { AnswersBack = true }.As(
                                out cancelButton
                            ),
                            new TextButton(TextNames.ReportUserConfirm, Palette.Red, 440, 150).As(out reportButton)
                        )
                )
        );

    /// <summary>
    /// The id outlives a dismissal, so each opening has to set it anew before the player can
    /// confirm.
    /// </summary>
    public void Initialize(string? userId) => this.userId = userId;

    protected override void OnCreated()
    {
        reportButton.Clicked += OnReportClick;
        cancelButton.Clicked += Dismiss;
    }

    protected override void OnShown() => Appear();

    private void OnReportClick()
    {
        // Sent without waiting for the result: the popup closes at once, and nothing here tells
        // the player how the report went.
        new ReportedUserRepository().Report(userId).Forget();
        Dismiss();
    }
}
