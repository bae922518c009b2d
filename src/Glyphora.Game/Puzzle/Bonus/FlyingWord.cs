namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class FlyingWord : Component
{
    public void SetBonusWord(string word) => Node.Add(new Label(word));
}
