/*
 * Lays a label, and an icon if one is given, on a button's face, and picks the label's colours to
 * stand out from the current tone on each state change.
 */
namespace Vantrel.Look;

/// <summary>A button with words and perhaps a picture before them. Green is for a screen's one main action.</summary>
public class TextButton : KitButton
{
    public TextButton(
        Words words = default,
        Color? color = null,
        float width = 560,
        float height = 160,
        Image? icon = null
    )
        : base(color ?? Palette.Go, width, height, height * 0.32f)
    {
        var margin = height * 0.22f;
        // The icon's width is read once, here, so it must be sized beforehand.
        var iconRoom = icon is null ? 0 : icon.Node.Width + 10;
        Label = Kit.Light(words, Math.Min(height * 0.41f, 80))
            .Named("Label")
            .Stretched(margin + iconRoom, 8, margin, 8);
        Face.Add(Label);
        if (icon is not null)
            Face.Add(icon.Docked(Anchor.Left, margin));
        OnStateChanged();
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Say(value);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        // A call from the base constructor would come before Label is set; this constructor's own
        // call at its end makes up for it.
        if (Label is null)
            return;
        if (Tone.Brightness < 0.8f)
            Label.Colored(Color.White).On(Tone);
        else
            (Label.Color, Label.Outline, Label.Shadow) = (Palette.Ink, Color.Clear, Color.Clear);
    }
}
