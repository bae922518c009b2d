namespace Vantrel.Economy;

/// <summary>Makes the button of its node open the shop.</summary>
public sealed class ShopButtonView : VantrelGameObject
{
    protected override void OnCreated() => Node.Get<Button>()!.Clicked += OpenShop;

    private void OpenShop()
    {
        Audio.PlaySound(AudioId.MainMenu_ShopClick);
        Navigation.ToScreen<ShopView>();
    }
}
