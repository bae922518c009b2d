namespace Vantrel.Gameplay;

/// <summary>Introduces one of the board's buttons: the button is lit, and a small scene shows what it does.</summary>
public abstract class TutorialPopupView : PopupView
{
    private const float ShadeAlpha = 197 / 255f;
    private const float ButtonLight = 120;

    private readonly Button bgButton;
    private readonly TextButton gotItButton;
    private readonly Spotlight shade;
    private readonly Box boxTransform;
    private Tween? demonstration;

    protected TutorialPopupView(TextNames title, TextNames explanation, string icon)
    {
        Sample = new IconButton(icon, Palette.Blue, 170) { Enabled = false };
        Node.Add(
            new Spotlight().As(out shade),
            new Button().CoveringWindow().As(out bgButton),
            Kit.Popup(title, 1040, 800)
                .At(0, 400)
                .As(out boxTransform)
                .Add(
                    Kit.Row(920, 380).At(0, 100).Add(Sample.At(-320, 0), Stage.At(110, 0)),
                    Kit.Body(explanation, 52).Sized(920, 200).At(0, -200),
                    new TextButton(TextNames.GotIt).At(Anchor.Bottom).As(out gotItButton)
                )
        );
    }

    /// <summary>Where the scene plays, beside <see cref="Sample"/>.</summary>
    protected Node Stage { get; } = new();

    /// <summary>Where on the board the real button is.</summary>
    protected abstract Vector2 ButtonPlace { get; }

    private IconButton Sample { get; }

    public void Draw()
    {
        Node.Interactable = true;
        boxTransform.Scaled(0).ScaleTo(1, 0.2f);
        shade.Aim(BoardLayout.ToWorld(ButtonPlace), ButtonLight);
        shade.DOFade(ShadeAlpha, 0.4f);

        var timeLine = Tween.Sequence().AppendInterval(0.5f).Append(Sample.Scaled(1).ScaleTo(0.82f, 0.15f));
        Demonstrate(timeLine.Append(Sample.ScaleTo(1, 0.15f)), GameBootstrap.Puzzle.Letters);
        demonstration = timeLine.SetLoops(Tween.Forever);
    }

    public void GotIt()
    {
        Node.Interactable = false;
        GameBootstrap.UnlockGameplay();
        boxTransform.ScaleTo(0, 0.2f);
        shade.KillTweens();
        shade.DOFade(0, 0.4f).OnComplete(() => ClosePopup(sound: true));
    }

    /// <summary>Sets the scene with the level's letters, and appends what follows a press on the button.</summary>
    protected abstract void Demonstrate(Sequence timeLine, char[] letters);

    protected override void OnCreated()
    {
        gotItButton.Clicked += GotIt;
        bgButton.Clicked += GotIt;
    }

    protected override void OnShown() => Draw();

    protected override void OnHidden()
    {
        demonstration?.Kill();
        shade.KillTweens();
        shade.Alpha = 0;
        foreach (var prop in Stage.Children)
            prop.Destroy();
    }

    /// <summary>Lays out a row of empty boxes, and returns the tile that will open in one of them.</summary>
    protected Box SetRow(char letter, int opened)
    {
        Box[] cells = [.. Enumerable.Range(-1, 3).Select(x => new Box(Color.White, 28).Sized(170).At(186 * x, 0))];
        var tile = new Box(Palette.Blue, 28) { Lip = 10 }
            .Stretched()
            .Scaled(0);
        Stage.Add(cells);
        return cells[opened].Node.Spawn(tile.Add(Kit.Light($"{letter}", 112).At(0, 5)));
    }
}
