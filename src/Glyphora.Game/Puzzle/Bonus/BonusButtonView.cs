namespace Vantrel.Gameplay;

/// <summary>Marks the button that bonus words fly to.</summary>
public sealed class BonusButtonView : Component;
