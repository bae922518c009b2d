namespace Vantrel.Gameplay;

// PENDING(board)
public abstract class LetterBox : VantrelGameObject
{
    public virtual void LightOff() { }
}
