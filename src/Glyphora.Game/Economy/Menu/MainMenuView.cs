namespace Vantrel.Economy;

// PENDING(shop)
public sealed class MainMenuView : VantrelSingleton<MainMenuView>
{
    public void Draw() { }
}
