/*
 * Shows a word on a white card; BonusWordsPopupView spawns one per solved bonus word and has
 * secret ones drawn in red.
 */
namespace Vantrel.Gameplay;

/// <summary>One word in the list of bonus words.</summary>
public sealed class BonusWordView : Component
{
    private readonly Label text = Kit.Heading("", 46).Verbatim();

    public BonusWordView() => Node.With(new Box(Color.White, 26)).Add(text.Stretched(14, 2, 14, 2));

    public void SetBonusWord(string word) => text.Text = word;

    public void SetSecret(bool isSecret) => text.Color = isSecret ? Palette.Red : Palette.Ink;
}
