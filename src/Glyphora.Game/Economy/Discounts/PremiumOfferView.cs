namespace Vantrel.Economy;

/// <summary>Marks the place of a premium offer. None is on sale, so no screen has one.</summary>
public sealed class PremiumOfferView : Component;
