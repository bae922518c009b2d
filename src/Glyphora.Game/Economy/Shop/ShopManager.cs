namespace Vantrel.Economy;

// PENDING(shop)
public sealed class ShopManager : VantrelSingleton<ShopManager>
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
