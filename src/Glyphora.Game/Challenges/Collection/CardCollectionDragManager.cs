namespace Vantrel.Cards;

/// <summary>For a collection whose strip is dragged by hand: settles it on a page, and clears the view around it.</summary>
/// <param name="groups">What fades out with the header and the tabs.</param>
public sealed class CardCollectionDragManager(CardCollectionView collection, params Node[] groups) : VantrelGameObject
{
    /// <summary>Goes on to the next page to the right, unless the strip rests on one.</summary>
    public void SetBackgroundImagePosition()
    {
        const float Tolerance = 0.0001f;
        var category = CollectionStrip.Order[(int)MathF.Ceiling(collection.Strip.Page - Tolerance)];
        collection.TabOf(category).IsOn = true;
        collection.Strip.KillTweens();
        collection.Strip.SlideTo(CollectionStrip.PositionOf(category), 1).SetEase(Ease.InFlash);
    }

    public void CloseOtherUiElements() => ShowOtherUiElements(false);

    public void OpenOtherUiElements() => ShowOtherUiElements(true);

    private void ShowOtherUiElements(bool shown)
    {
        foreach (var group in groups)
            group.Alpha = shown ? 1 : 0;
        foreach (var tab in CollectionStrip.Order.Select(collection.TabOf))
        {
            tab.IsOn &= shown;
            tab.Active = shown;
        }
        HeaderView.Instance.Active = shown;
    }
}
