namespace Vantrel;

/// <summary>
/// Keeps the label on its node showing one of the game's texts in the player's language. While hidden it misses a
/// change of language, and catches up when it is next shown.
/// </summary>
public sealed class LocalisedText(TextNames? name = null, bool capitalize = false)
    : Component,
        ILocalisationChangedListener
{
    /// <summary>The text by its name, for a label described in data. From the start on it wins over the member.</summary>
    public string TextName { get; set; } = "";

    /// <summary>Takes the place of every "XXX".</summary>
    public string XXXReplace { get; set; } = "";

    /// <summary>Is left out wherever it stands.</summary>
    public string RemoveString { get; set; } = "";

    /// <summary>Follows another text, or none.</summary>
    public void Follow(TextNames? text, bool inCapitals = false)
    {
        (name, capitalize) = (text, inCapitals);
        SetText();
    }

    public void SetText()
    {
        if (name is null)
            return;
        var text = TextLocalisation.Text(name.Value);
        if (XXXReplace != "")
            text = text.Replace("XXX", XXXReplace);
        if (RemoveString != "")
            text = text.Replace(RemoveString, "");
        Node.Get<Label>()?.Text = capitalize ? CultureReference.ToCapitals(text) : text;
    }

    public void LocalisationChanged() => SetText();

    protected override void OnShown()
    {
        SetText();
        TextLocalisation.AddListener(this);
    }

    protected override void OnStart()
    {
        if (TextName != "")
            Follow(Enum.Parse<TextNames>(TextName), capitalize);
    }

    protected override void OnHidden() => TextLocalisation.RemoveListener(this);
}
