namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class BonusWordButtonView : Component
{
    public BonusWordButtonView() => Node.Add(Icon);

    public Image Icon { get; } = new();

    public void SetNumberOfBonusWords(int count) { }
}
