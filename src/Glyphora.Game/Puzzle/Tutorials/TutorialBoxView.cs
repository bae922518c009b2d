namespace Vantrel.Gameplay;

/// <summary>
/// The guide on the board: a line of text and a hand, which traces the words of the first level and later points at a
/// button that is new to the player.
/// </summary>
public sealed partial class TutorialBoxView : GameplayObject<TutorialBoxView>
{
    private const float ShadeAlpha = 0.5f;
    private const float GrowSeconds = 0.5f;

    private Tween? animationSequence;
    private bool dissmissOnClick;

    /// <summary>
    /// The word as the player has to spell it, followed by the whole word if the wheel lacks some of it.
    /// </summary>
    public static string Spelling(string word, char[] wheelLetters) =>
        word.All(wheelLetters.Contains) ? word : $"{string.Concat(word.Where(wheelLetters.Contains))} ({word})";

    public void ShowFirstTutorial()
    {
        Active = true;
        Run(FirstTutorial());
    }

    /// <summary>It stays until the player does something else.</summary>
    public void ShowExtraWordExplanation() =>
        PointAt(BoardLayout.BonusButton, TextNames.ExtraWordsDescriptionText, "tutorial_extra_word_show");

    public void ShowSecondTutorial() =>
        PointAt(BoardLayout.ShuffleButton, TextNames.Intro3Text, "tutorial_2_show", untilClick: true);

    public void ShowThirdTutorial() =>
        PointAt(BoardLayout.UpperRightButton, TextNames.Intro4Text, "tutorial_3_show", untilClick: true);

    public void ShowFourthTutorial() =>
        PointAt(BoardLayout.LowerRightButton, TextNames.Intro5Text, "tutorial_4_show", untilClick: true);

    public void ShowTutorialElements(Vector2 buttonPosition)
    {
        Enter(buttonPosition, ButtonLight);
        hand.WorldPosition = buttonPosition;
        hand.Active = buttonPosition != Vector2.Zero;
        animationSequence = hand.MoveTo(buttonPosition + new Vector2(14, -34), 0.5f)
            .SetEase(Ease.InOutSine)
            .SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void Hide(bool withAnimation)
    {
        StopAnimations();
        hand.Active = false;
        shadeBackground.Alpha = 0;
        if (withAnimation)
            box.ScaleTo(0.5f, GrowSeconds).OnComplete(() => Active = false);
        else
            Active = false;
    }

    public void SetHandPosition(string word)
    {
        if (PathOf(word) is [.., var last])
            hand.WorldPosition = last;
    }

    public void MoveHandAroundTheWord(string word)
    {
        animationSequence?.Kill();
        if (PathOf(word) is not [var first, .. var rest])
            return;
        hand.Active = true;
        hand.WorldPosition = first;
        var trace = Tween.Sequence();
        foreach (var letter in rest)
            trace.Append(hand.MoveTo(letter, 1));
        animationSequence = trace.Append(hand.MoveTo(first, 0)).AppendInterval(1).SetLoops(Tween.Forever);
    }

    protected override void OnFrame()
    {
        // The box lies over the word bubble, which a player who is dragging needs to see.
        box.Active = !DragManager.Instance.Dragging;
        if (dissmissOnClick && Pointer.WasReleased)
            GameBootstrap.ExitTutorialMode();
    }

    // Switched off with the board, so that it does not come back with the next one.
    protected override void OnHidden()
    {
        dissmissOnClick = false;
        Hide(withAnimation: false);
    }

    private IEnumerator FirstTutorial()
    {
        while (puzzle.NextUnsolvedWord is { } word)
        {
            Platform.Analytics.LogEvent("tutorial_1_show");
            Enter(BoardLayout.ToWorld(BoardLayout.WheelCenter), WheelLight);
            hand.Active = false;
            var shown = $"<color=#0b6cbd>{Spelling(word, puzzle.Letters)}</color>";
            var line = puzzle.HasSolvedLetters ? TextNames.Intro2Text : TextNames.Intro1Text;
            text.Say(TextLocalisation.Text(line).Replace("XXX", shown));
            SetHandPosition(word);
            box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack).OnComplete(() => MoveHandAroundTheWord(word));
            var solved = puzzle.SolvedPositionCount;
            yield return Wait.Seconds(GrowSeconds);

            while (puzzle.SolvedPositionCount == solved)
            {
                hand.Active = !DragManager.Instance.Dragging;
                yield return null;
            }
            StopAnimations();
            hand.Active = false;
            box.Scaled(0);
            shadeBackground.DOFade(0, 0.2f);
            yield return Wait.Seconds(1);
        }
        Hide(withAnimation: false);
    }

    private void PointAt(Vector2 button, TextNames explanation, string analyticsEvent, bool untilClick = false)
    {
        ShowTutorialElements(BoardLayout.ToWorld(button));
        dissmissOnClick = untilClick;
        text.Say(explanation);
        box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        Platform.Analytics.LogEvent(analyticsEvent);
    }

    private void Enter(Vector2 lit, float radius)
    {
        StopAnimations();
        GameBootstrap.EnterTutorialMode();
        Active = true;
        box.Scaled(0);
        shadeBackground.Aim(lit, radius);
        shadeBackground.DOFade(ShadeAlpha, 0.3f);
    }

    private void StopAnimations()
    {
        animationSequence?.Kill();
        box.KillTweens();
        shadeBackground.KillTweens();
    }

    // A letter that a word has twice is on the wheel twice, and a drag cannot take the same one again.
    private List<Vector2> PathOf(string word)
    {
        List<WheelLetterView> free = [.. gameBroker.WheelLetters];
        List<Vector2> path = [];
        foreach (var letter in word)
        {
            if (free.Find(view => view.Letter == letter) is { } found && free.Remove(found))
                path.Add(found.Node.Parent!.ToWorld(found.TargetPosition));
        }
        return path;
    }
}
