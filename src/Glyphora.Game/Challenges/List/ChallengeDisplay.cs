namespace Vantrel.Challenges;

/// <summary>What a challenge's entry in the list and its summary both show.</summary>
internal static class ChallengeDisplay
{
    private const float TimerTick = 0.2f;

    /// <summary>The wins needed, and once the challenge has been entered also the wins so far.</summary>
    public static string WinsLine(this Challenge challenge)
    {
        var isEntered = challenge.UserHasTicket || challenge.Lives < challenge.TotalLives || challenge.CurrentLevel > 1;
        var wins = isEntered ? $"{challenge.CurrentLevel - 1}/" : "";
        return $"{TextLocalisation.Text(TextNames.ingame100)}: {wins}{challenge.TotalLevelNumber}";
    }

    /// <summary>Counts down to the challenge's opening, or to its end if it is open, and stops at zero.</summary>
    /// <param name="format">Takes hours, minutes and seconds.</param>
    public static IEnumerator RunTimer(this Challenge challenge, Label label, string format)
    {
        var target = challenge.IsUpcoming ? challenge.StartTime : challenge.ExpireTime;
        var tick = Wait.Seconds(TimerTick);
        for (var left = target - Clock.Now; left > TimeSpan.Zero; left = target - Clock.Now)
        {
            label.Text = string.Format(format, (int)left.TotalHours, left.Minutes, left.Seconds);
            yield return tick;
        }
        label.Text = string.Format(format, 0, 0, 0);
    }
}
