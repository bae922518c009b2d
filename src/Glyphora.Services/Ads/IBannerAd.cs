namespace Glyphora.Services;

/// <summary>The strip at the bottom of the screen. It appears by itself as soon as it has loaded.</summary>
public interface IBannerAd : IAd
{
    /// <summary>The strip's height in canvas units, which screens that carry a banner keep free.</summary>
    const float Height = 170;

    /// <summary>Shows the loaded banner again.</summary>
    void Show();

    /// <summary>Hides the banner; one that is still loading will not appear.</summary>
    void Hide();

    /// <summary>Hides the banner and forgets it.</summary>
    void Destroy();
}
