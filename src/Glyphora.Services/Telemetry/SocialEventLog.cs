/*
 * Passes social events straight to a JSON lines log. Parameters are copied first, since the line
 * is serialised later on another thread, when the caller may have changed its dictionary.
 */
namespace Glyphora.Services;

/// <summary>Social-network events that stay on this machine.</summary>
internal sealed class SocialEventLog(JsonLinesLog log) : ISocialEvents
{
    public void ActivateApp() => log.Write("activateApp");

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        log.Write(name, parameters.ToDictionary());

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        log.Write("purchase", new SocialPurchase(amount, currency, parameters.ToDictionary()));
}
