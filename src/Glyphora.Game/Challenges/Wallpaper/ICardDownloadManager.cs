namespace Vantrel.Cards;

/// <summary>A way for the player to keep a card's picture outside the game.</summary>
public interface ICardDownloadManager
{
    bool Handle(Picture picture);

    bool IsEnabled();
}
