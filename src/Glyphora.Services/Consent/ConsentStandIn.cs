/*
 * Serves both consent interfaces from one stored answer, read from consent.json at construction
 * and rewritten after each dialog. Status stays Unknown until the action posted by Update has run,
 * while EnabledVendorIds and SetUpUi go by the answer without waiting for it. Start supplies the
 * vendor list and releases the actions held by OnReady. Callbacks to the game are posted through
 * options.Later, so they run after the current call has returned.
 */
namespace Glyphora.Services;

/// <summary>Both ways of asking for consent, behind one yes-or-no dialog whose answer is kept.</summary>
internal sealed class ConsentStandIn : IConsentMessage, IConsentPlatform
{
    private readonly StandInOptions options;
    private readonly StateFile<bool?> file;
    private readonly List<Action> whenReady = [];
    private string[] vendors = [];
    /// <summary>
    /// Null means not answered yet; false is a real answer, so a refusal gives Obtained and SetUpUi
    /// does not ask again.
    /// </summary>
    private bool? agreed;
    private bool isUpToDate;
    private bool isAsking;

    public ConsentStandIn(StandInOptions options)
    {
        this.options = options;
        file = new(options, "consent.json");
        agreed = file.Read();
    }

    public event Action? ConsentChanged;

    public ConsentStatus Status =>
        !isUpToDate ? ConsentStatus.Unknown
        : !IsConsentRequired ? ConsentStatus.NotRequired
        : agreed is null ? ConsentStatus.Required
        : ConsentStatus.Obtained;

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;
    public bool IsReady { get; private set; }
    public bool IsConsentRequired => options.Settings.Consent.Required;
    /// <summary>
    /// Where consent is not required, even a stored refusal leaves the whole vendor list enabled.
    /// </summary>
    public IReadOnlyList<string> EnabledVendorIds => agreed == true || !IsConsentRequired ? vendors : [];

    private bool MustAsk => IsConsentRequired && agreed is null;

    public void Update(bool underAgeOfConsent, Action<ConsentError?> updated) =>
        options.Later(() =>
        {
            isUpToDate = true;
            updated(null);
        });

    public void ShowFormIfRequired(Action<ConsentError?> dismissed)
    {
        if (MustAsk)
            Ask(() => dismissed(null));
        else
            options.Later(() => dismissed(null));
    }

    public void OnReady(Action action)
    {
        if (IsReady)
            options.Later(action);
        else
            whenReady.Add(action);
    }

    public void Start(string apiKey, string noticeId, IEnumerable<string> vendorIds)
    {
        vendors = [.. vendorIds];
        options.Later(() =>
        {
            IsReady = true;
            // Posts the waiting actions in the order they were added; emptying the list keeps a
            // second Start from repeating them.
            whenReady.ForEach(options.Later);
            whenReady.Clear();
        });
    }

    public void SetUpUi()
    {
        if (MustAsk)
            ShowPreferences();
        else if (IsConsentRequired)
            // The answer may have been given on the other form, and the game waits until it has heard one here.
            OnReady(() => ConsentChanged?.Invoke());
    }

    public void ShowPreferences()
    {
        // A request made while a dialog is open is dropped.
        if (!isAsking)
            Ask(() => ConsentChanged?.Invoke());
    }

    private void Ask(Action answered)
    {
        isAsking = true;
        options.Presenter.AskForConsent(answer =>
        {
            (isAsking, agreed) = (false, answer);
            // The answer is already in memory here, so the posted callback sees the new Status
            // even if the file could not be written.
            file.Write(answer);
            options.Later(answered);
        });
    }
}
