namespace Vantrel.Gameplay;

/// <summary>A part of the board that the gameplay screen gives the mode's broker and then switches on.</summary>
public interface IGameplayObject
{
    void Initialize(GameBroker broker);

    void SetActive(bool active);
}
