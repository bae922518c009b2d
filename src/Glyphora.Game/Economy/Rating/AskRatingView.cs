/*
 * Asks for a store rating and sends the player on by the answer. Yes opens the store page and
 * records the response; no closes this popup and opens FeedbackView, which records it once a
 * comment is sent. Closing with the corner button records no response.
 */
namespace Vantrel.Economy;

/// <summary>Asks for a rating in the store. A player who says no is asked what is wrong instead.</summary>
public sealed class AskRatingView : PopupView
{
    private readonly TextButton yesButton;
    private readonly TextButton noButton;
    private readonly IconButton closeButton;

    public AskRatingView()
    {
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(TextNames.RatingTitle, width: 780), 1040, 880)
                .Add(
                    new Node().At(0, 220).As(out var stars),
                    Kit.Body(TextNames.RatingMessage).Sized(880, 250).At(0, -30),
                    new TextButton(TextNames.NoText, Palette.Blue, 400).At(-220, -290).As(out noButton),
                    new TextButton(TextNames.Yes, width: 400).At(220, -290).As(out yesButton),
                    Kit.CloseButton().As(out closeButton)
                )
        );
        // Lays five stars in an arch, largest in the middle. For i = -2 the size is 190 - 44 =
        // 146, the place (-340, -44) and the turn 18 degrees; i = 2 mirrors it.
        for (var i = -2; i <= 2; i++)
            stars.Add(Kit.Art("star", 190 - 22 * Math.Abs(i)).At(170 * i, -11 * i * i).Rotated(-9 * i));
    }

    protected override void OnCreated()
    {
        yesButton.Clicked += OnYesButtonClicked;
        noButton.Clicked += SetToFeedbackState;
        closeButton.Clicked += Dismiss;
    }

    /// <summary>
    /// The level is stored on showing, whatever the player then answers.
    /// </summary>
    protected override void OnShown()
    {
        PlayerProgress.Set(PPK.AskForStoreRatingPopupShownAtLevel, LSh.CurrentLevel);
        Appear();
    }

    private void OnYesButtonClicked() =>
        Disappear(() =>
        {
            Addresses.Open(Platform.Settings.StorePageUrl);
            Tracking.TrackRateInAppStore();
            PlayerProgress.AddEvent(GameEvent.RespondedToAskForRating);
            ClosePopup(sound: true);
        });

    /// <summary>
    /// This popup closes before the feedback opens, so that the close falls on this one and not on
    /// its successor.
    /// </summary>
    private void SetToFeedbackState() =>
        Disappear(() =>
        {
            ClosePopup(sound: true);
            Navigation.ToScreen<FeedbackView>();
        });
}
