namespace Glyphora.Services;

/// <summary>The simple way of asking for consent: one form, one answer. Callbacks come on the main thread.</summary>
public interface IConsentMessage
{
    ConsentStatus Status { get; }
    bool CanRequestAds { get; }

    /// <summary>Finds out whether this player must be asked.</summary>
    void Update(bool underAgeOfConsent, Action<ConsentError?> updated);

    /// <summary>Shows the form if an answer is missing; <paramref name="dismissed"/> runs in either case.</summary>
    void ShowFormIfRequired(Action<ConsentError?> dismissed);
}

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public sealed record ConsentError(string Message, int Code);
