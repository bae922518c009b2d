namespace Vantrel.Gameplay;

/// <summary>
/// A blank cell. It shows nothing, and makes way for a letter box when a secret word needs its place.
/// </summary>
public sealed class EmptyLetterBox : LetterBox
{
    public override bool IsEmpty => true;
}
