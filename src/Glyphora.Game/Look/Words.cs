namespace Vantrel.Look;

/// <summary>What a label says: one of the game's texts, which follows the language, or a plain string.</summary>
public readonly record struct Words(TextNames? Name, string? Plain, bool InCapitals = false)
{
    public static implicit operator Words(TextNames name) => new(name, null);

    public static implicit operator Words(string plain) => new(null, plain);

    public static Words Capitals(TextNames name) => new(name, null, InCapitals: true);

    /// <summary>Puts the words on a label, in place of whatever it said or followed before.</summary>
    public Label ShowOn(Label label)
    {
        var follower = label.Node.Get<LocalisedText>();
        if (Name is not null)
            follower ??= label.Node.Attach(new LocalisedText());
        follower?.Follow(Name, InCapitals);
        if (Name is null)
            label.Text = Plain;
        return label;
    }
}
