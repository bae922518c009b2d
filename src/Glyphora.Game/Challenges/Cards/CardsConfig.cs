namespace Vantrel.Cards;

// PENDING(collection)
public static class CardsConfig
{
    public static int GoldGenerationRateInHours => RemoteConfig.GetValue("GoldGenerationRateInHours", 24);

    public static IReadOnlyList<CardDescription> SinglePlayerCards { get; } = [];
}
