namespace Vantrel.Gameplay;

/// <summary>The box of skins 1 to 4: the letters of the formed word sweep into their cells one after another.</summary>
public abstract class VariantLetterBox(float letterScale, float backgroundScale)
    : TileLetterBox(letterScale, backgroundScale)
{
    private static readonly Color Expecting = new(0.92f, 0.92f, 0.92f);

    public override void OnFoundBoxAppear()
    {
        if (IsFound)
            return;
        OnNotFoundBoxAppear();
        tile.Scaled(LetterScale);
        IsFound = true;
    }

    public override void OnFoundViaWheel(int charIdx) =>
        FlyLetter(Bubble.GetLetterPos(charIdx), (charIdx + 10) / 15f, AudioId.LetterFoundClick);

    public override void OnSecretFound(int charIdx)
    {
        IsSecret = true;
        Node.Scaled(BackgroundScale);
        After(SecretDelay, () => OnFoundViaWheel(charIdx));
    }

    public override void Duplicate()
    {
        // While the letter is still in flight there is no tile to blink.
        if (!IsMoving)
            Sequence().Append(tile.DOFade(0, 0.3f)).Append(tile.DOFade(1, 0.2f));
        Node.Punch(new Vector2(15, 0), 0.6f, vibrato: 10, elasticity: 0);
    }

    public override void AnimateLast() =>
        Sequence().Append(Node.ScaleTo(0.7f, 0.2f)).Append(Node.ScaleTo(BackgroundScale, 0.2f));

    protected override void RivalAppear() => FlyLetter(Bubble.Node.WorldPosition, 0.5f, AudioId.None);

    private void FlyLetter(Vector2 start, float duration, AudioId landingSound)
    {
        IsMoving = true;
        if (!IsFound)
        {
            tile.Scaled(LetterScale).Node.Alpha = 0;
            backgroundImage.DOColor(Expecting, 0.05f);
        }
        IsFound = true;

        // The edge keeps a white letter visible over white cells and a bright sky.
        var copy = SpawnOverGrid(CreateLetter().Scaled(0.2f), start);
        copy.Outline = TileColor.Darker(0.25f);
        Sequence()
            .Append(copy.MoveAlong(CreatePath(), duration))
            .Join(copy.ScaleTo(1, duration))
            .AppendCallback(() =>
            {
                Play(landingSound);
                copy.Node.Destroy();
            })
            .Append(tile.FadeTo(1, 0.1f))
            .Join(Node.ScaleTo(0.9f, 0.1f))
            .Append(Node.ScaleTo(BackgroundScale, 0.1f))
            .OnComplete(() => IsMoving = false);
    }

    // Along the bubble to the cell's column, then up.
    private Vector2[] CreatePath()
    {
        var (bubble, cell) = (Bubble.Node.WorldPosition, Node.WorldPosition);
        return [bubble, new Vector2(cell.X, bubble.Y), cell];
    }
}

/// <summary>The flat skin's box.</summary>
public sealed class LetterBoxT1() : VariantLetterBox(letterScale: 0.96f, backgroundScale: 1);

/// <summary>The soft skin's box, and the only one that glows.</summary>
public sealed class LetterBoxT2() : VariantLetterBox(letterScale: 0.95f, backgroundScale: 1.06f)
{
    public override void Glow() => Run(GlowRoutine());

    private IEnumerator GlowRoutine()
    {
        yield return Wait.Seconds(0.8f);
        var side = Node.Width;
        var glow = Node.Spawn(
            new Box(Palette.Gold.WithAlpha(0), side * 0.2f) { Hollow = true, BorderWidth = side * 0.08f }.Sized(side)
        );
        glow.BorderColor = Palette.Gold;
        glow.DOFade(1, 1 / 3f).SetLoops(6, LoopType.Yoyo);
        yield return Wait.Seconds(2);
        glow.Node.Destroy();
    }
}

/// <summary>The night skin's box.</summary>
public sealed class LetterBoxT3() : VariantLetterBox(letterScale: 0.96f, backgroundScale: 1.03f);

/// <summary>The inlaid skin's box.</summary>
public sealed class LetterBoxT4() : VariantLetterBox(letterScale: 1, backgroundScale: 1.15f);
