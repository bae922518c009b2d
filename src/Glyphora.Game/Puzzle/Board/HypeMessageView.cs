namespace Vantrel.Gameplay;

/// <summary>The ribbon that praises a long word, a secret word or a solved level.</summary>
public sealed class HypeMessageView : PopMessage
{
    private const int PraiseCount = TextNames.RibbonText16 - TextNames.RibbonText1 + 1;

    private readonly Ribbon ribbon;
    private int hypeWordIndex;

    public HypeMessageView()
    {
        Node.Add(new Ribbon(width: 920, height: 160).As(out ribbon));
        ribbon.Label.FontSize = 84;
    }

    public bool IsActive => Active;

    /// <summary><see cref="TextNames.NoText"/> asks for the next word of praise.</summary>
    public void ShowMessage(TextNames text)
    {
        Audio.PlaySound(AudioId.Gameplay_RibbonEffect);
        ribbon.Label.Text = TextLocalisation.Text(
            text == TextNames.NoText ? TextNames.RibbonText1 + hypeWordIndex : text
        );
        hypeWordIndex = (hypeWordIndex + 1) % PraiseCount;
        ribbon.Color = GameUITestService.Instance.GetColorByThemeNameT1(GameBootstrap.ThemeInformation.ThemeName);
        Pop(seconds: 1);
    }

    // It shares its place with the word bubble, and gives way to a player who is already forming the next word.
    protected override void OnLateFrame() => Node.Alpha = SelectedWordView.Instance.IsActive ? 0 : 1;
}
