/*
 * Reports the app's activation, named events and purchases, the last two with free-form
 * parameters.
 */
namespace Glyphora.Services;

/// <summary>The social network's app events.</summary>
public interface ISocialEvents
{
    void ActivateApp();

    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters);
}
