namespace Vantrel.Gameplay;

/// <summary>
/// The board's way to the bonus words: it counts those of the level, and turns into the cache box when that is full.
/// It stays hidden until a player's first bonus word.
/// </summary>
public sealed class BonusWordButtonView : BoardButton
{
    private readonly AmountIndicatorView bonusIndicator;
    private readonly AmountIndicatorBonusButtonView bonusAnimation;
    private readonly Chest chest = new();
    private int numberOfSolvedBonusWords;

    public BonusWordButtonView()
        : base("bonus", "star") =>
        Node.With(new BonusButtonView())
            .Add(
                new AmountIndicatorView().As(out bonusIndicator),
                new AmountIndicatorBonusButtonView()
                    .Stretched()
                    .Hidden()
                    .As(out bonusAnimation)
                    .Add(chest.Scaled(0.34f))
            );

    public void UpdateText() => bonusIndicator.Write(numberOfSolvedBonusWords);

    public void SetNumberOfBonusWords(int count)
    {
        if (count > numberOfSolvedBonusWords)
            PlayPress();
        numberOfSolvedBonusWords = count;
        UpdateText();
        if (!CurrentGame.IsMultiplayer)
            ShowTutorial(count);
    }

    public void ShowFullBox(bool isFull)
    {
        Face.Active = bonusIndicator.Active = !isFull;
        bonusAnimation.Active = isFull;
        chest.Close(isFull);
    }

    public void ShowTutorial(int count)
    {
        if (count == 0 || Active || CurrentGame.IsReport || PlayerProgress.HasEvent(GameEvent.FirstExtraWord))
            return;
        PlayerProgress.AddEvent(GameEvent.FirstExtraWord);
        Active = true;
        Scene.Find<TutorialBoxView>(includeHidden: true)!.ShowExtraWordExplanation();
    }
}
