namespace Vantrel.Storage;

// Gold, power-ups and purchases.
public static partial class PlayerProgress
{
    internal static readonly Dictionary<PowerUpType, string> PowerUpKeys = new()
    {
        [PowerUpType.Hint] = "powerUp1_amount",
        [PowerUpType.TargetedHint] = "powerUp2_amount",
        [PowerUpType.Letter] = "powerUp3_amount",
    };

    /// <summary>Redraws the gold displays, which add and remove themselves.</summary>
    public static Action? GoldListener { get; set; }

    /// <summary>Redraws the power-up counts. There is one at a time: whoever sets it replaces the last.</summary>
    public static Action? PowerUpAmountListener { get; set; }

    public static int CurrentGoldAmount() => Get(PPK.GoldAmount, 0);

    /// <summary>Adds or takes gold, and says no when the balance would go below zero.</summary>
    /// <param name="reason">Only tells the reader of the call where the gold comes from.</param>
    /// <param name="update">Whether the displays redraw now; an animation does that itself when it ends.</param>
    public static bool UpdateGold(int amount, string reason, bool update)
    {
        if (amount == 0)
            return true;
        var balance = CurrentGoldAmount() + amount;
        if (balance < 0)
            return false;
        SetGold(balance);
        if (update)
            UpdateGoldAmount();
        return true;
    }

    public static void SetGold(int amount) => Set(PPK.GoldAmount, amount);

    public static void UpdateGoldAmount() => GoldListener?.Invoke();

    public static int PowerUpAmount(PowerUpType type) => PowerUpKeys.TryGetValue(type, out var key) ? Get(key, 0) : 0;

    public static int TotalPowerUpAmount() => PowerUpKeys.Keys.Sum(PowerUpAmount);

    public static void AddPowerUpAmount(PowerUpType type, int amount) =>
        SetPowerUpAmount(type, PowerUpAmount(type) + amount);

    public static void SetPowerUpAmount(PowerUpType type, int amount)
    {
        if (PowerUpKeys.TryGetValue(type, out var key))
            SetAndAlert(key, amount);
        PowerUpAmountListener?.Invoke();
    }

    /// <summary>Grants what a completed purchase holds, then uploads it so that it outlives the installation.</summary>
    public static void UpdatePurchasedShopItems(IEnumerable<ShopItem> items)
    {
        foreach (var item in items)
            Grant(item);
        _ = PlayerProgressSync.Send();
    }

    private static void Grant(ShopItem item)
    {
        switch (item.ItemType)
        {
            case ShopItemType.Gold:
                UpdateGold(item.Amount, "Shop", true);
                break;
            case ShopItemType.NoAds:
                Set(PPK.BoughtNoAds, 1);
                break;
            case ShopItemType.HintPowerUp:
                AddPowerUpAmount(PowerUpType.Hint, item.Amount);
                break;
            case ShopItemType.TargetedHintPowerUp:
                AddPowerUpAmount(PowerUpType.TargetedHint, item.Amount);
                break;
            case ShopItemType.SingleLetterPowerUp:
                AddPowerUpAmount(PowerUpType.Letter, item.Amount);
                break;
            case ShopItemType.EventTicket or ShopItemType.EventPack:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.ItemType, "Not a shop item type.");
        }
    }
}
