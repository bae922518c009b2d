namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class UnlockMultiplayer : PopupView;
