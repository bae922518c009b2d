namespace Vantrel.Gameplay;

/// <summary>One letter of the wheel, with its selected look and its note.</summary>
public sealed class WheelLetterView : Component
{
    private const float RingRestScale = 2.5f;

    private readonly int skin = AB.Value<GameUI>();
    private readonly string theme;
    private readonly Circle selectedObject;
    private readonly Circle circle;
    private readonly Label text;
    private Tween? selecting;

    public WheelLetterView(string theme)
    {
        this.theme = theme;
        Node.Add(
            new Circle().Hidden().As(out circle),
            new Circle().Hidden().As(out selectedObject),
            new Label { Weight = FontWeight.ExtraBold }.As(out text)
        );
    }

    public char Letter { get; private set; }

    /// <summary>The label that shows the letter, which a shuffle may fill with others for a moment.</summary>
    public Label Face => text;

    /// <summary>Its place in the formed word, from 1; 0 when it is not selected.</summary>
    public int SelectionIndex { get; private set; }

    /// <summary>Where on the wheel it stands, or is moving to.</summary>
    public Vector2 TargetPosition { get; private set; }

    private static GameUITestService Skins => GameUITestService.Instance;

    private bool AlwaysHasDisc => skin is 2 or 3;

    public static string Spell(IEnumerable<WheelLetterView> letters) =>
        string.Concat(letters.OrderBy(view => view.SelectionIndex).Select(view => view.Letter));

    public void SetLetter(char letter)
    {
        Letter = letter;
        if (CurrentGame.IsReport && ReportBroker.ReportType == ReportType.InvalidWord)
            return;
        text.Text = letter.ToString();
        ShowSelection(false, 0, force: true);
    }

    /// <param name="selectionIndex">The place that it takes or gives up, which picks the note; 0 is silent.</param>
    public void ShowSelection(bool isSelect, int selectionIndex, bool force)
    {
        if (!force && isSelect == SelectionIndex > 0)
            return;
        SelectionIndex = isSelect ? selectionIndex : 0;
        AudioManager.Instance.PlaySound(AudioIdHelper.GetLetterSound(selectionIndex, isSelect));

        var highlight = Skins.SelectedWheelLetterBGColor(theme);
        selecting?.Kill();
        text.Color = isSelect ? Skins.SelectedWheelLetterColor(theme) : Skins.WheelLetterColor(theme);
        // The standard skin writes in the level's own colour, which may be too pale for the wheel without an edge.
        if (skin == 0)
            text.On(highlight);
        selectedObject.Color = skin == 2 && !isSelect ? Color.White : highlight;
        selectedObject.Scaled(skin == 0 || AlwaysHasDisc ? 1 : 0).Active = isSelect || AlwaysHasDisc;
        circle.Scaled(RingRestScale).Color = highlight;
        circle.Active = isSelect && skin > 0;
        if (circle.Active)
        {
            selecting = Tween
                .Sequence()
                .Append(circle.ScaleTo(3.5f, 0.5f))
                .Join(circle.DOFade(0, 0.8f))
                .Join(selectedObject.ScaleTo(1, 0.1f));
        }
    }

    public void SetPosition(Vector2 position)
    {
        TargetPosition = position;
        Node.KillTweens();
        Node.LocalMoveTo(position, 0.5f);
    }

    /// <summary>Shows its own letter again, after a shuffle's flicker.</summary>
    public void ShowOwnLetter()
    {
        if (!IsDestroyed && !(CurrentGame.IsReport && ReportBroker.ReportType == ReportType.InvalidWord))
            text.Text = Letter.ToString();
    }

    public void SetSelectedAreaSize(float size)
    {
        Node.Sized(size);
        selectedObject.Sized(1.8f * size);
        circle.Sized(0.7f * size).Thickness = 0.04f * size;
        text.FontSize = 1.24f * size;
    }

    public float GetFontSize() => text.FontSize;

    public void Destroy() => Node.Destroy();
}
