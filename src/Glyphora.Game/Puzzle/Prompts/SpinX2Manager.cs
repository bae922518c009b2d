namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class SpinX2Manager : GameplayObject<SpinX2Manager>;
