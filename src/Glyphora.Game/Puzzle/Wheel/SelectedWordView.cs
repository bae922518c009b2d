namespace Vantrel.Gameplay;

/// <summary>The bubble above the wheel, which shows the word being formed and shakes when it is not wanted.</summary>
public sealed class SelectedWordView : VantrelSingleton<SelectedWordView>
{
    private readonly Image backgroundImage;
    private readonly Label text;
    private float padding;
    private Tween? refusal;

    public SelectedWordView() =>
        Node.Add(
            new Image { Fit = ImageFit.Widen }
                .Stretched()
                .Hidden()
                .As(out backgroundImage),
            new Label { Weight = FontWeight.ExtraBold }.As(out text)
        );

    /// <summary>A word is showing.</summary>
    public bool IsActive => backgroundImage.Active;

    public void SetWord(string? word)
    {
        if (string.IsNullOrEmpty(word))
            return;

        // A quick player begins the next word while the last is still being shaken off.
        refusal?.Kill();
        var (skins, theme) = (GameUITestService.Instance, GameBootstrap.ThemeInformation.ThemeName);
        text.Text = word;
        Node.Width = Math.Max(text.PreferredWidth + 2 * padding, Node.Height);
        backgroundImage.Picture = skins.GetSelectedWordSprite(theme);
        backgroundImage.Color = skins.GetSelectedWordColor(theme);
        backgroundImage.Active = true;
    }

    public void WordFound()
    {
        Audio.PlaySound(AudioId.Gameplay_WordSuccess);
        Clear();
    }

    public void WordNotFound()
    {
        Audio.PlaySound(AudioId.Gameplay_WordWrong);
        refusal?.Kill();
        refusal = Node.Shake(0.6f, new Vector2(20, 0), randomness: 0).OnComplete(Clear);
    }

    /// <summary>
    /// Where a letter of the word is on the canvas; the bubble itself for one that the word does not have.
    /// </summary>
    public Vector2 GetLetterPos(int charIdx) =>
        charIdx >= 0 && charIdx < text.Text.Length
            ? text.Node.ToWorld(text.CharacterRect(charIdx).Max)
            : Node.WorldPosition;

    protected override void OnShown()
    {
        (var y, Node.Height, padding) = BoardLayout.Bubble;
        text.FontSize = Node.Height * 0.74f;
        Node.At(Anchor.Bottom, 0, y);
    }

    protected override void OnHidden() => Clear();

    public void Clear()
    {
        refusal?.Kill();
        text.Text = "";
        backgroundImage.Active = false;
    }
}
