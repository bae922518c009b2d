namespace Vantrel.Gameplay;

/// <summary>The box of the standard skin: whole tiles fly in, and a word ripples when they have landed.</summary>
public sealed class DefaultLetterBox() : TileLetterBox(letterScale: 1, backgroundScale: 0.99f)
{
    public override void OnFoundBoxAppear()
    {
        if (IsFound)
            return;
        OnNotFoundBoxAppear();
        FlyTileFrom(Screen.Center);
    }

    public override void OnFoundViaWheel(int charIdx)
    {
        if (IsFound)
            return;
        IsMoving = true;
        FlyTileFrom(Bubble.Node.WorldPosition);
    }

    public override void OnSecretFound(int charIdx)
    {
        if (IsFound)
            return;
        // Moving from now on, or the ripple would run over cells that are still empty.
        IsSecret = IsMoving = true;
        After(SecretDelay, OnFoundBoxAppear);
    }

    public override void Duplicate() => Node.Shake(0.6f, 10, randomness: 0);

    public override void AnimateWordFound()
    {
        if (IsMoving)
            return;
        IsMoving = true;
        Node.BringToFront();
        Sequence()
            .Append(Node.ScaleTo(1.5f, 0.2f))
            .Append(Node.ScaleTo(BackgroundScale, 0.2f))
            .OnComplete(() => IsMoving = false);
    }

    public override void AnimateLast()
    {
        Node.BringToFront();
        Sequence()
            .Append(Node.ScaleTo(1.5f, 0.2f))
            .Append(Node.ScaleTo(0.9f, 0.3f))
            .Append(Node.ScaleTo(1.5f, 0.2f))
            .Append(Node.ScaleTo(BackgroundScale, 0.2f));
    }

    protected override void RivalAppear() => OnFoundBoxAppear();

    // A copy flies, so that the box may grow or shake meanwhile without taking the tile off its course.
    private void FlyTileFrom(Vector2 start)
    {
        IsFound = true;
        var copy = SpawnOverGrid(CreateTile().Scaled(0), start);
        Sequence()
            .Append(copy.MoveTo(Node.WorldPosition, 1))
            .Join(copy.ScaleTo(LetterScale * BackgroundScale, 1))
            .AppendCallback(() =>
            {
                copy.Node.Destroy();
                tile.Scaled(LetterScale);
                IsMoving = false;
            });
    }
}
