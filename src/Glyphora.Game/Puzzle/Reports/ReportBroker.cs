namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class ReportBroker : GameBroker;
