namespace Vantrel.Cards;

/// <summary>The best picture of a card that was at hand when it was asked for.</summary>
public sealed class CardImage(int cardId, bool isFullRes, Picture texture2D)
{
    public int CardId { get; } = cardId;

    public bool IsFullRes { get; } = isFullRes;

    /// <summary>The full picture, or else the thumbnail, or else a blank.</summary>
    public Picture Texture2D { get; set; } = texture2D;
}
