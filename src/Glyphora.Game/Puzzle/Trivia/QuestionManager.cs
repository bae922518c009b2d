/*
 * Runs one question from its announcement to the totals. ShouldAskQuestion clears the screen and
 * asks the service, Draw lays out the question, Answer settles it and DrawResult changes to the
 * totals, from where Continue returns to the game. The field unanswered ties these steps together:
 * while it is set a tap counts and the buttons keep nudging, and clearing it ends both.
 */
namespace Vantrel.Gameplay;

/// <summary>Asks the level's trivia question in front of the board, then shows the player's totals.</summary>
public sealed partial class QuestionManager : GameplayObject<QuestionManager>
{
    private QuestionModel? unanswered;
    /// <summary>
    /// Set at each Draw; the answer is judged by which button was tapped, not by its text.
    /// </summary>
    private TextButton? correctButton;

    /// <summary>
    /// More than a query: it also hides both pages, whatever the answer is.
    /// </summary>
    public bool ShouldAskQuestion()
    {
        resultContainer.Active = container.Active = false;
        return QuestionService.Instance.ShouldAskQuestion();
    }

    public void Draw()
    {
        // A download may have replaced the set since the question was announced.
        if (QuestionService.Instance.GetQuestion() is not { } question)
        {
            // Nothing to ask, so the game goes on, but only after this call has returned.
            After(0, Continue);
            return;
        }
        unanswered = question;
        (container.Active, resultContainer.Active) = (true, false);
        questionText.Text = question.Question;
        // An even chance, so that the place of a button tells nothing about the answer.
        correctButton = App.Random.Next(2) == 0 ? button1 : button2;
        foreach (var button in (TextButton[])[button1, button2])
        {
            button.Text = button == correctButton ? question.CorrectAnswer : question.WrongAnswer;
            button.Color = NormalColor;
        }
        // Also undoes the end of the last question, which left these three parts at scale 0.
        GrowIn(questionContainer, button1, button2);
        Run(Shake());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        button1.Clicked += () => Answer(button1);
        button2.Clicked += () => Answer(button2);
        continueButton.Clicked += Continue;
    }

    // The board's other modes share this screen and never ask, so nothing of a question may be left on it.
    protected override void OnHidden() => resultContainer.Active = container.Active = false;

    private static void GrowIn(params ReadOnlySpan<IElement> parts)
    {
        foreach (var part in parts)
        {
            part.KillTweens();
            part.Scaled(0).ScaleTo(1, 0.5f);
        }
    }

    /// <summary>
    /// Nudges the buttons in turn every two seconds, beginning when they have grown in. The
    /// condition is read only after each wait, so the loop may outlive the answer by up to two
    /// seconds, without another nudge.
    /// </summary>
    private IEnumerator Shake()
    {
        yield return Wait.Seconds(0.5f);
        for (var button = button1; unanswered is not null; button = button == button1 ? button2 : button1)
        {
            button.Punch(new Vector2(0, 10), 0.8f);
            yield return Wait.Seconds(2);
        }
    }

    private void Answer(TextButton chosen)
    {
        if (unanswered is not { } question)
            return;
        // Cleared before anything else happens, so that a second tap, on either button, is turned
        // away above while the colours and totals play.
        unanswered = null;
        var isCorrect = chosen == correctButton;
        // Must come before DrawResult, which reads the service's totals, so that this answer can
        // be among them.
        QuestionService.Instance.QuestionAnswered(question, isCorrect);
        Tween.To(
            chosen,
            () => chosen.Color,
            color => chosen.Color = color,
            isCorrect ? CorrectColor : WrongColor,
            0.6f
        );
        Run(DrawResult());
        Audio.PlaySound(isCorrect ? AudioId.TandrelSuccess : AudioId.TandrelError3);
    }

    private IEnumerator DrawResult()
    {
        IElement[] totals = [container1, container2, container3, continueButton];
        foreach (var part in totals)
            part.Scaled(0);
        correctAnswerCountText.Text = $"{QuestionService.CorrectCount}";
        wrongAnswerCountText.Text = $"{QuestionService.WrongCount}";
        // Leaves time to see the chosen button take its colour, which needs 0.6 of this second.
        yield return Wait.Seconds(1);

        questionContainer.ScaleTo(0, 0.3f).OnComplete(() => container.Active = false);
        button1.ScaleTo(0, 0.3f);
        button2.ScaleTo(0, 0.3f);
        // The page can be switched on while the question is still shrinking, since its parts are
        // at scale 0 until GrowIn.
        resultContainer.Active = true;
        yield return Wait.Seconds(0.3f);

        GrowIn(totals);
    }

    private void Continue() => Navigation.ToGameplayScreen();
}
