/*
 * Draws the state that CacheBoxManager passes in and holds no amounts of its own. ShowAmount
 * updates the figures, ShowState switches between full and not full, and Open plays the emptying;
 * the manager handles the clicks on both buttons.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// The lower half of the bonus-words popup: the chest, how full it is, and the two ways of emptying it.
/// </summary>
public sealed class CacheBoxView : Component
{
    private readonly Sunburst fullbg;
    private readonly Label text;
    private readonly ProgressBar level;

    public CacheBoxView() =>
        Node.Sized(980, 860)
            .Add(
                new Sunburst(700, Palette.Gold.WithAlpha(0.7f)).At(0, 200).As(out fullbg),
                Chest.At(0, 200),
                new ProgressBar(520).At(0, -20).As(out level),
                Kit.Body("", 46).Sized(940, 120).At(0, -125).As(out text),
                BuyButton.At(-245, -310).Named("buyButton"),
                X2BuyButton.At(245, -310).Named("x2buyButton")
            );

    public Chest Chest { get; } = new();

    public CollectButton BuyButton { get; } = new(Palette.Go);

    public CollectButton X2BuyButton { get; } = new(Palette.Purple, icon: "video-camera");

    public void ShowAmount(int gold, int capacity)
    {
        var collect = TextLocalisation.Text(TextNames.CollectText);
        BuyButton.Show(collect, gold);
        X2BuyButton.Show($"{collect} X2", 2 * gold);
        level.Label.Text = $"{gold}/{capacity}";
        level.KillTweens();
        // The cast avoids integer division: 30 of 40 fills to 0.75, not 0. Min caps the bar at
        // full.
        level.FillTo(Math.Min(1, (float)gold / capacity), 0.5f);
    }

    public void ShowState(bool isFull)
    {
        Chest.Close(isFull);
        fullbg.Active = isFull;
        text.Say(isFull ? TextNames.ingame270 : TextNames.ingame269);
    }

    public void Open()
    {
        Chest.Open();
        // Returns to the text for a box that is not full; the sunburst stays as it is until the
        // next ShowState.
        text.Say(TextNames.ingame269);
    }
}
