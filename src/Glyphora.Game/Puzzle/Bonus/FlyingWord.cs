namespace Vantrel.Gameplay;

/// <summary>A bonus word on its way from the wheel to the bonus button.</summary>
public sealed class FlyingWord : Component
{
    private readonly Label text = Kit.Light("", 84).Colored(Palette.Gold).On(Palette.Orange);

    public FlyingWord() => Node.Add(text);

    public void SetBonusWord(string word) => text.Text = word;

    protected override void OnShown() => text.ScaleTo(0.4f, 0.5f).SetEase(Ease.InQuad);
}
