/*
 * Turns the stored score of the last match into a title, a score line, an amount of gold and a
 * mood, and shows them. LevelCompleteView drives it: GiveRewards once for a round, then Draw and
 * Animate at each showing, and ShutDown to hide it. No result is kept between these calls; each
 * reads it anew from PlayerProgress, so the score and game type must stay as they are while the
 * panel is in use. Both buttons end in CloseAndGoOn, which puts the interstitial before the next
 * screen.
 */
using ABTest;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay;

/// <summary>The result of a match, with its gold and the choice between a rematch and leaving.</summary>
public sealed partial class MultiplayerCompleteView : PopupView, ICompleteView
{
    // Without a connection the refusal is never confirmed, and the player must still get out.
    private const float RejectTimeout = 5;

    /// <summary>
    /// Counted from Animate; the buttons take taps again when this is over, while the fade is only
    /// starting.
    /// </summary>
    private const float ButtonsDelaySeconds = 0.8f;
    private const float ButtonsFadeSeconds = 0.25f;

    /// <summary>When set, the buttons go on without an interstitial.</summary>
    public bool InterBeforeLevelComplete { get; init; }

    /// <summary>
    /// The sound belongs here and not in Draw, so that it is not heard again when the shop closes
    /// over the result.
    /// </summary>
    public void GiveRewards()
    {
        var result = ReadResult();
        PlayerProgress.UpdateGold(result.Gold, "MPReward", true);
        Audio.PlaySound(result.Mood.Sound);
    }

    public void Draw()
    {
        var result = ReadResult();
        ribbon.Label.Say(result.Title);
        ribbon.Color = result.Mood.Color;
        emblem.Picture = Assets.Picture($"UI/Art/{result.Mood.Art}");
        // Mood is a record and compares by value; the comparison holds for a match played together
        // too, since that is given the winning mood.
        winBG.Active = result.Mood == Mood.Win;
        scoreText.Text = result.Score;
        goldText.Text = $"+{result.Gold}";
        Active = true;
    }

    /// <summary>
    /// A partner can end the match while the player is still tapping the wheel, which lies under the buttons. They come
    /// a moment after the result, so that no tap meant for the board passes the result by.
    /// </summary>
    public void Animate()
    {
        Node[] buttons = [nextButton.Node, exitButton.Node];
        foreach (var button in buttons)
        {
            // A fade left from an earlier showing would go on raising the alpha that is set to 0
            // below.
            button.KillTweens();
            button.Interactable = false;
            button.Alpha = 0;
        }
        After(
            ButtonsDelaySeconds,
            () =>
            {
                foreach (var button in buttons)
                {
                    button.Interactable = true;
                    button.FadeTo(1, ButtonsFadeSeconds);
                }
            }
        );
    }

    public void ShutDown() => Active = false;

    protected override void OnCreated()
    {
        nextButton.Clicked += NextMatch;
        exitButton.Clicked += () => Disappear(() => Navigation.Run(Exit()));
    }

    protected override void OnShown() => Appear();

    /// <summary>
    /// The stored number has two meanings. In a game type other than OneVOne it is the team's score
    /// and is printed as it is, so 7 gives the caption followed by 7, with the cooperative award
    /// and the winning mood. In a duel it is a DuelResult and is never printed: the line ends in
    /// -1, 0 or +1 instead.
    /// </summary>
    private static Result ReadResult()
    {
        var score = PlayerProgress.Get(PPK.GainedScoreFromLastGame, 0);
        if (PlayerProgress.GetCurrentGameType() != MultiplayerGameType.OneVOne)
        {
            var teamScore = $"{TextLocalisation.Text(TextNames.multitext111)} {score}";
            return new(TextNames.CompletedText, teamScore, ToHundoOrNotToHundoABTest.MultiplayerCoopAward, Mood.Win);
        }
        var line = TextLocalisation.Text(TextNames.multitext105);
        // A cast from int to an enum is not checked, so the last arm takes every number other than
        // Left, Lost and Drawn as a win. A new kind of result needs its own arm, or it pays the
        // winner's award.
        return (DuelResult)score switch
        {
            DuelResult.Left => new(TextNames.multitext39, $"{line}-1", 0, Mood.Loss),
            DuelResult.Lost => new(
                TextNames.multitext39,
                $"{line}0",
                ToHundoOrNotToHundoABTest.MultiplayerLoseAward,
                Mood.Loss
            ),
            DuelResult.Drawn => new(
                TextNames.ingame58,
                $"{line}0",
                ToHundoOrNotToHundoABTest.MultiplayerDrawAward,
                Mood.Tie
            ),
            _ => new(TextNames.multitext38, $"{line}+1", ToHundoOrNotToHundoABTest.MultiplayerWinAward, Mood.Win),
        };
    }

    /// <summary>
    /// Refuses the follow-up game under the player's own passcode. Only leaving sends this;
    /// NextMatch does not.
    /// </summary>
    private static async Task RejectRematch() =>
        await new NextGameResponseRepository().Reject(PlayerProgress.GetNextGameId(), CurrentMatch.MyPasscode);

    /// <summary>
    /// The search screen is opened first and then told to look for a match of the same game type as
    /// the last one.
    /// </summary>
    private void NextMatch() =>
        Disappear(() =>
            CloseAndGoOn(() =>
            {
                Navigation.ToScreen<MultiPlayerGameSearch>();
                Navigation.Get<MultiPlayerGameSearch>().NextMatch(PlayerProgress.GetCurrentGameType());
            })
        );

    /// <summary>
    /// Runs as a coroutine once the panel has disappeared. The progress bar covers the wait for the
    /// refusal, which RejectTimeout limits, and must be hidden again before the start screen is
    /// opened.
    /// </summary>
    private IEnumerator Exit()
    {
        ShutDown();
        Navigation.ShowProgressBar();
        yield return WaitForTask(RejectRematch(), RejectTimeout);
        Navigation.HideProgressBar();
        CloseAndGoOn(Navigation.ToStartScreen);
    }

    /// <summary>
    /// Popups are closed before the ad, so the result is gone when the ad ends. The next step then
    /// runs from the ad's callback, or at once if no interstitial is due here.
    /// </summary>
    private void CloseAndGoOn(Action next)
    {
        Navigation.CloseAllPopups();
        if (InterBeforeLevelComplete)
            next();
        else
            AdsService.Instance.ShowIntersitialAd(_ => next(), AdsPlacement.MultiplayerIntersititial);
    }

    /// <summary>
    /// One outcome ready to be shown; Title is a key that is put into words by Draw, while Score is
    /// already localised text.
    /// </summary>
    private sealed record Result(TextNames Title, string Score, int Gold, Mood Mood);

    /// <summary>
    /// Colour, picture and sound that belong together. Losing and leaving share Loss and differ
    /// only in score line and gold.
    /// </summary>
    private sealed record Mood(Color Color, string Art, AudioId Sound)
    {
        public static readonly Mood Win = new(Palette.Go, "trophy", AudioId.LevelComplete_GoldEnding);
        public static readonly Mood Tie = new(Palette.Blue, "handshake", AudioId.LevelComplete_Draw);
        public static readonly Mood Loss = new(Palette.Purple, "crossed-swords", AudioId.LevelComplete_Lose);
    }
}
