/*
 * Collects a written comment and sends it to tracking. It is reached from AskRatingView by a
 * player who says no, and sending records the same response event as a yes there. Leaving by the
 * corner button sends and records nothing.
 */
namespace Vantrel.Economy;

/// <summary>Takes a comment from a player who would rather not rate the game.</summary>
public sealed class FeedbackView : PopupView
{
    /// <summary>
    /// Title and subtitle are built without words and get them on each showing.
    /// </summary>
    private readonly TitlePlate title;
    private readonly Label subtitle;
    private readonly Field feedbackTextField;
    private readonly TextButton sendButton;
    private readonly IconButton closeButton;

    public FeedbackView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(width: 780).As(out title), 1040, 1040)
                .Add(
                    Kit.Body().Sized(900, 160).At(0, 330).As(out subtitle),
                    new Field(TextNames.FeedbackPlaceholder, 900, 460) { MaxLength = 500 }.As(out feedbackTextField),
                    new TextButton(TextNames.FeedbackSend).At(0, -370).As(out sendButton),
                    Kit.CloseButton().As(out closeButton)
                )
        );

    protected override void OnCreated()
    {
        sendButton.Clicked += OnSendButtonClick;
        closeButton.Clicked += Dismiss;
    }

    /// <summary>
    /// One localised text supplies both labels: Deal spreads it over the title and the subtitle, so
    /// a translation must hold both parts.
    /// </summary>
    protected override void OnShown()
    {
        TextLocalisation.Deal(TextNames.RateNegative1Text, title.Label, subtitle);
        Appear();
    }

    /// <summary>
    /// The comment is read inside the callback, before ClosePopup, while the popup is still there.
    /// </summary>
    private void OnSendButtonClick() =>
        Disappear(() =>
        {
            Tracking.TrackFeedback(feedbackTextField.Text);
            PlayerProgress.AddEvent(GameEvent.RespondedToAskForRating);
            ClosePopup(sound: true);
        });
}
