/*
 * Wraps a tab of the popup's shared toggle group and turns its switching on into an event that
 * carries the language, which the popup uses to remember the pick.
 */
namespace Vantrel;

/// <summary>One language of the language popup: its flag and its own name.</summary>
public sealed class LanguageButtonView : Component
{
    private const float FlagWidth = 76;
    private const float Margin = 18;

    private readonly Tab selectButton;

    public LanguageButtonView(Language language, ToggleGroup group)
    {
        Language = language;
        // A language without a flag picture is only logged, and its button is still built.
        var flag = Assets.Picture($"UI/Flags/{language}");
        if (flag is null)
            Log.Warning(language.ToString());

        selectButton = new Tab(LanguageUtil.GetNativeLanguageName(language)) { Group = group };
        selectButton.Label.FontSize = 35;
        // The inset adds up to 18 + 76 + 12 = 106, which starts the name 12 past the flag.
        selectButton.Label.Aligned(Align.Start).Stretched(Margin + FlagWidth + 12, 2, 16, 9);
        selectButton.Changed += OnSelectButtonValueChanged;
        this.Add(
            selectButton
                .Stretched()
                .Add(
                    new Image(flag) { CornerRadius = 10 }
                        .Sized(FlagWidth, 57)
                        .Docked(Anchor.Left, Margin, 3)
                )
        );
    }

    /// <summary>This language has been picked.</summary>
    public event Action<Language>? LanguageChanged;

    public Language Language { get; }

    public void Select() => selectButton.IsOn = true;

    private void OnSelectButtonValueChanged(bool isSelected)
    {
        // Switching off raises nothing, so when the group lets a tab go off, the popup keeps the
        // language picked last.
        if (isSelected)
            LanguageChanged?.Invoke(Language);
    }
}
