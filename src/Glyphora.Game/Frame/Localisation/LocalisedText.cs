namespace Vantrel;

/// <summary>Keeps the label on its node showing one of the game's texts in the player's language.</summary>
public sealed class LocalisedText(TextNames? name = null, bool capitalize = false)
    : Component,
        ILocalisationChangedListener
{
    /// <summary>Follows another text, or none.</summary>
    public void Follow(TextNames? text, bool inCapitals = false)
    {
        (name, capitalize) = (text, inCapitals);
        LocalisationChanged();
    }

    public void LocalisationChanged()
    {
        if (name is { } text)
            Node.Get<Label>()?.Text = TextLocalisation.Text(text, capitalize);
    }

    protected override void OnCreated()
    {
        TextLocalisation.AddListener(this);
        LocalisationChanged();
    }

    protected override void OnDestroyed() => TextLocalisation.RemoveListener(this);
}
