namespace Vantrel.Economy;

/// <summary>Lifts the header's gold counter out of the shade of a popup that pays gold, to be seen but not pressed.</summary>
public sealed class GoldSpotlight : Component
{
    protected override void OnShown() => Place();

    protected override void OnHidden() => Place();

    private static void Place()
    {
        if (Scene.Find<GoldButtonView>()?.Counter is not { } counter)
            return;
        var lifted = Scene.Find<GoldSpotlight>() is not null;
        counter.DrawOrder = lifted ? Layers.Popup + 1 : null;
        counter.Interactable = !lifted;
    }
}
