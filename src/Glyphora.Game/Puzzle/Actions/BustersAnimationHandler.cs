namespace Vantrel.Gameplay;

/// <summary>Fills labels with random letters, for an animation that flickers through the alphabet.</summary>
public sealed class BustersAnimationHandler(IReadOnlyList<Label> texts, string alpha) : Component
{
    public void ChangeCharecter()
    {
        foreach (var text in texts)
            text.Text = $"{alpha.Random()}";
    }
}
