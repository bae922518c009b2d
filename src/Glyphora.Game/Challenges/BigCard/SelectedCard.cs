namespace Vantrel.Cards;

/// <summary>A request to show a card large.</summary>
/// <param name="ScreenPosition">Where it flies from and back to.</param>
public readonly record struct SelectedCard(
    int CardId,
    CardCategory CardCategory,
    Vector2 ScreenPosition,
    bool DontSetWallpaper = false
);
