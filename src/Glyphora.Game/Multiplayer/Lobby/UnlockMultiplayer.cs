namespace Vantrel.Gameplay.Multiplayer;

// PENDING(lobby)
public sealed class UnlockMultiplayer : PopupView;
