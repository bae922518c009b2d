namespace Vantrel;

/// <summary>The parameters of one analytics event, in the order in which they are added.</summary>
internal sealed class EventData : Dictionary<string, object?>
{
    /// <summary>Starts an event with the time at which it happens.</summary>
    public static EventData Stamped() => new() { ["timestamp"] = Common.Timestamp };

    public EventData With(string key, object? value)
    {
        this[key] = value;
        return this;
    }

    public EventData With(Dictionary<string, object?> others)
    {
        foreach (var (key, value) in others)
            this[key] = value;
        return this;
    }

    /// <summary>Adds what the player owns.</summary>
    public EventData WithWallet() =>
        With("currentGold", PlayerProgress.CurrentGoldAmount())
            .With("totalPowerup", PlayerProgress.TotalPowerUpAmount());

    public void Send(string name) => Tracking.SendSingularEvent(this, name);
}
