namespace Vantrel.Gameplay;

/// <summary>A game mode's panel of the result screen.</summary>
public interface ICompleteView
{
    /// <summary>Shows the panel. It is drawn again whenever the screen returns from under another popup.</summary>
    void Draw();

    void Animate();

    /// <summary>Decides and grants the reward: once for a finished level, before the panel is first drawn.</summary>
    void GiveRewards();

    void ShutDown();
}
