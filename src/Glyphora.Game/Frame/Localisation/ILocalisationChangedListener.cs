namespace Vantrel;

/// <summary>Something on screen that redraws its texts when the language changes.</summary>
public interface ILocalisationChangedListener
{
    void LocalisationChanged();
}
