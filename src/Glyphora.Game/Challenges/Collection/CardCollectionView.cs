namespace Vantrel.Cards;

/// <summary>The player's cards: a tab for each category, whose grids lie side by side on a strip that slides.</summary>
public sealed partial class CardCollectionView : PopupView
{
    /// <summary>The grid opened last; the collection opens where the player left it.</summary>
    public CardGridLayoutView Current { get; internal set; }

    public bool IsGame { get; set; }

    public void Open() => Tracking.TrackViewCollection();

    public void OpenCardClicked(Vector2 screenPosition, int cardId, CardCategory cardCategory) =>
        GameBootstrap.SelectedCardView.OpenCard(new(cardId, cardCategory, screenPosition));

    protected override void OnShown()
    {
        HeaderView.Instance.BackListener(OnBackClick);
        HeaderView.Instance.CardCollection();
        seperator.Active = true;
        Current.OnChange(open: true);
        AdsService.Instance.HideBanners();
        Run(PrepareOtherGrids());
    }

    protected override void OnLateFrame() => TintBackdrop();

    /// <summary>Fills the first screen of the other tabs, one a frame, so that none slides in empty.</summary>
    private IEnumerator PrepareOtherGrids()
    {
        foreach (var grid in cardLayouts.Values)
        {
            if (grid == Current)
                continue;
            yield return null;
            yield return grid.CreateCards(createAll: false);
        }
    }

    private void OnBackClick()
    {
        if (Navigation.IsGameplay())
            AdsService.Instance.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
        Current.OnChange(open: false);
        ClosePopup(sound: true);
        HeaderView.Instance.MainMenu();
    }
}
