namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerParticipantManager : GameplayObject<MultiplayerParticipantManager>;
