namespace Vantrel.Cards;

/// <summary>Asks whether the big card shall be the wallpaper, makes it so from a fresh download, and says how it went.</summary>
public sealed partial class CardDownloadHandlerPopupView : PopupView
{
    private const float DoubleClickSeconds = 0.5f;

    private CardImage cardImage = null!;
    private SelectedCardView selectedCardView = null!;

    /// <summary>To be called before it is shown.</summary>
    public void Initialize(CardImage cardImage, SelectedCardView selectedCardView) =>
        (this.cardImage, this.selectedCardView) = (cardImage, selectedCardView);

    protected override void OnCreated()
    {
        yesButton.Clicked += OnYesButtonClick;
        noButton.Clicked += BackToCard;
        okButton.Clicked += BackToCard;
    }

    protected override void OnShown()
    {
        (consentLayout.Active, consentLayout.Interactable, resultLayout.Active) = (true, true, false);
        preview.Picture = cardImage.Texture2D;
        Appear();
    }

    protected override void OnHidden()
    {
        Navigation.HideProgressBar();
        Scene.Find<MainMenuView>()?.ClearSeperators();
    }

    private void OnYesButtonClick() => Run(Execute());

    private void BackToCard()
    {
        selectedCardView.ReopenCard();
        ClosePopup(sound: true);
    }

    private IEnumerator Execute()
    {
        consentLayout.Interactable = false;
        Navigation.ShowProgressBar();
        var outcome = TryDownloadThenSave(cardImage);
        yield return outcome;
        ShowResult(outcome.GetAwaiter().GetResult());
    }

    /// <summary>Stops at the first step that fails. The result is what to tell the player.</summary>
    private static async Task<TextNames> TryDownloadThenSave(CardImage card)
    {
        try
        {
            var bytes = await CardImages.DownloadHighResolutionCardImageBytes(card.CardId, isThumb: false);
            card.Texture2D =
                await Background.Run(() => Picture.Decode(bytes))
                ?? throw new InvalidDataException($"The download of card {card.CardId} is no picture.");
        }
        catch (Exception error)
        {
            Log.Error(error);
            Platform.Crashes.LogException(error);
            return TextNames.WallpaperNotDownloaded;
        }
        return Save(card) ? TextNames.WallpaperSaved : TextNames.WallpaperNotSaved;
    }

    private static bool Save(CardImage card)
    {
        try
        {
            CardSaveUtil.Handle(card.Texture2D);
        }
        catch (Exception error)
        {
            Platform.Crashes.LogException(error);
            return false;
        }
        Tracking.TrackCardDownload(card.CardId);
        return true;
    }

    private void ShowResult(TextNames outcome)
    {
        Navigation.HideProgressBar();
        resultText.Say(outcome);
        locationText.Text = Platform.Device.WallpaperLocation;
        locationText.Active = outcome == TextNames.WallpaperSaved;
        (consentLayout.Active, resultLayout.Active) = (false, true);
        // OK comes up where Yes was, and a double click must not close the result unread.
        resultLayout.Interactable = false;
        After(DoubleClickSeconds, () => resultLayout.Interactable = true);
    }
}
