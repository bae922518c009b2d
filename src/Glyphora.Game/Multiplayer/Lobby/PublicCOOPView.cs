using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's page for a co-op match with whoever else is looking for one.</summary>
public sealed class PublicCOOPView() : MultiplayerTabContent(MultiplayerGameType.COOP);
