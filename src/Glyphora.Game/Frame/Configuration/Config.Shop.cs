/*
 * Holds what each product grants and translates between ProductId members and the store's ids.
 * ProductIdToString and StringToProductId are inverses built on the same two renamings, "noads" to
 * "noads1" and the dropped hint pack prefix, so a change to one needs its mirror in the other.
 */
using static Vantrel.Economy.ShopItemType;
using static Vantrel.ProductId;

namespace Vantrel;

public static partial class Config
{
    /// <summary>What each product grants, and what the store calls it.</summary>
    public static class Shop
    {
        /// <summary>
        /// A C# name cannot begin with a digit, so a store id such as "50pu1" has this prefix in
        /// its enum member, hintpack_50pu1.
        /// </summary>
        private const string PackPrefix = "hintpack_";

        /// <summary>
        /// Keys are exact, case-sensitive member names. Two members with the same value would yield
        /// the same name twice, and ToDictionary would throw while the class initializes.
        /// </summary>
        private static readonly Dictionary<string, ProductId> ByName = Enum.GetValues<ProductId>()
            .ToDictionary(id => id.ToString());

        /// <summary>A discounted hint pack has no row: it grants what the full-price pack grants.</summary>
        public static IReadOnlyDictionary<ProductId, IReadOnlyList<ShopItem>> ShopItemsByProductId { get; } =
            new Dictionary<ProductId, IReadOnlyList<ShopItem>>
            {
                [gold1] = [new(Gold, 500)],
                [gold2] = [new(Gold, 1600)],
                [gold3] = [new(Gold, 2700)],
                [gold4] = [new(Gold, 5500)],
                [gold5] = [new(Gold, 12000)],
                [gold6] = [new(Gold, 25000)],
                [bundle1] = Bundle(gold: 2750, hintsOfEachKind: 5),
                [bundle2] = Bundle(gold: 6500, hintsOfEachKind: 10),
                [bundle3] = Bundle(gold: 12500, hintsOfEachKind: 20),
                [bundle4] = Bundle(gold: 25000, hintsOfEachKind: 40),
                [noads] = [new(Gold, 500), new(NoAds, 1)],
                [noads_25discount] = [new(Gold, 500), new(NoAds, 1)],
                [noads_50discount] = [new(Gold, 500), new(NoAds, 1)],
                [hintpack_50pu1] = [new(HintPowerUp, 50)],
                [hintpack_20pu1] = [new(HintPowerUp, 20)],
                [hintpack_100pu1] = [new(HintPowerUp, 100)],
                [hintpack_200pu1] = [new(HintPowerUp, 200)],
                [hintpack_50pu2] = [new(TargetedHintPowerUp, 50)],
                [hintpack_20pu2] = [new(TargetedHintPowerUp, 20)],
                [hintpack_100pu2] = [new(TargetedHintPowerUp, 100)],
                [hintpack_200pu2] = [new(TargetedHintPowerUp, 200)],
                [starterpack] = Bundle(gold: 2000, hintsOfEachKind: 10),
                [event_pack] = [.. Bundle(gold: 5000, hintsOfEachKind: 25), new(EventPack, 1)],
                [event_ticket] = [new(EventTicket, 1), new(Gold, 500)],
            };

        /// <summary>
        /// For example, noads_25discount becomes "noads1_25discount" and hintpack_20pu2 becomes
        /// "20pu2"; gold1 stays as it is.
        /// </summary>
        public static string ProductIdToString(ProductId productId) =>
            productId.ToString().Replace("noads", "noads1").Replace(PackPrefix, "");

        /// <summary>Takes a store id or a member name; anything else gives <see cref="gold1"/>.</summary>
        public static ProductId StringToProductId(string productIdString)
        {
            // Must come before the lookup, because ByName knows only member names:
            // "noads1_25discount" turns into "noads_25discount", while a plain "noads" passes
            // unchanged.
            var name = productIdString.Replace("noads1", "noads");
            // A leading digit marks a hint pack, so "50pu1" is looked up as "hintpack_50pu1".
            return ByName.GetValueOrDefault(StartsWithNumber(name) ? PackPrefix + name : name, gold1);
        }

        /// <summary>
        /// The list pattern does not match null or an empty string, so both give false without an
        /// exception.
        /// </summary>
        public static bool StartsWithNumber(string? s) => s is [var first, ..] && char.IsNumber(first);

        /// <summary>
        /// The hint count applies to each kind, not to their sum: bundle1 grants 2750 gold, 5 hints
        /// and 5 targeted hints.
        /// </summary>
        private static ShopItem[] Bundle(int gold, int hintsOfEachKind) =>
            [new(Gold, gold), new(HintPowerUp, hintsOfEachKind), new(TargetedHintPowerUp, hintsOfEachKind)];
    }
}
