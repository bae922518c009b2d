namespace Vantrel;

public static partial class Config
{
    /// <summary>The lucky wheel's reward tables, of which the player's gold profile picks one.</summary>
    public static class SpinnerConfig
    {
        public const int MaxDailySpinCount = 6;

        /// <summary>Where each slot of a table sits on the wheel, so that big and small prizes alternate.</summary>
        private static readonly int[] Slices = [0, 2, 5, 6, 4, 7, 3, 1];

        public static SpinnerReward[] X { get; } =
            Table([10, 25, 50, 75, 100, 150, 200, 500], [2, 2, 3, 3, 3, 1, 1, 1]);
        public static SpinnerReward[] Y { get; } = Table([10, 25, 40, 50, 75, 100, 150, 200], [2, 2, 2, 2, 2, 2, 2, 2]);
        public static SpinnerReward[] Z { get; } = Table([30, 40, 50, 60, 70, 80, 100, 150], [2, 2, 2, 2, 2, 2, 2, 2]);
        public static SpinnerReward[] T { get; } = Table([10, 20, 25, 40, 80, 100, 125, 150], [2, 2, 3, 2, 2, 2, 2, 1]);

        private static SpinnerReward[] Table(int[] gold, int[] sixteenths) =>
            [
                .. Slices.Select(
                    (slice, slot) =>
                        new SpinnerReward(sixteenths[slot] / 16f, SpinnerRewardType.Coins, gold[slot], slice)
                ),
            ];

        /// <summary>One prize, its chance, and the slice of the wheel that shows it.</summary>
        public sealed record SpinnerReward(float Probability, SpinnerRewardType RewardType, int Value, int WheelIndex);
    }
}
