namespace Vantrel.Cards;

// PENDING(collection)
public static class CardsConfig
{
    private static readonly CardCategory[] Rotation =
    [
        CardCategory.Cities,
        CardCategory.Wildlife,
        CardCategory.Art,
        CardCategory.Famous,
    ];

    public static int GoldGenerationRateInHours => RemoteConfig.GetValue("GoldGenerationRateInHours", 24);

    public static IReadOnlyList<CardDescription> SinglePlayerCards { get; } =
    [
        .. new[]
        {
            3001,
            2019,
            4021,
            1002,
            3002,
            2021,
            4008,
            1005,
            3004,
            2037,
            4017,
            1008,
            3007,
            2042,
            4010,
            1001,
            3018,
            2023,
            4006,
            1003,
        }.Select((id, i) => new CardDescription(id, Rotation[i % 4])),
    ];
}
