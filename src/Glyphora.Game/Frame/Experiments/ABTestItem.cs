using System.Globalization;

namespace Vantrel;

/// <summary>
/// One experiment. An installation that is new enough draws an option once, keeps it and reports it; all others get
/// the default. The class name is also the experiment's key in the remote configuration.
/// </summary>
public abstract class ABTestItem
{
    private const int DefaultPercentage = 50;

    private bool started;

    public string TestName => ClassName.Replace("ABTest", "");
    public string Key => ClassName + "__ABTEST__value";

    public virtual bool IsOn => Value == 1;
    public virtual int Value => GetValue();
    public virtual int StartVersion => 0;
    public virtual DateTime StartDate => DateTime.MinValue;
    public virtual int Default => 0;

    /// <summary>Whether the option comes from a list, rather than being on or off by a percentage.</summary>
    public virtual bool IsMultipleChoice => false;

    public virtual string DefaultConfig => "0|1";
    public virtual bool IsStarted => started;
    public virtual bool IsDefault => Value == Default;
    public virtual string ReportedValue => Value.ToString(CultureInfo.InvariantCulture);

    public bool ShouldTest =>
        PlayerProgress.InstallationVersion >= StartVersion && !PlayerProgress.InstalledBefore(StartDate);

    public bool ShouldInitialize => !App.Preferences.HasKey(Key);

    private string ClassName => GetType().Name;

    /// <summary>Draws and stores an option. The caller saves the store.</summary>
    public virtual void Initialize(bool restart)
    {
        StartWith(Draw());
        if (!restart)
            Tracking.TrackABTest(TestName, ReportedValue);
    }

    public virtual void Start()
    {
        if (!ShouldTest)
            SetValue(Default);
        else if (ShouldInitialize)
            Initialize(restart: false);
        started = true;
    }

    public virtual int GetValue() =>
        started ? App.Preferences.GetInt(Key) : throw new ArgumentException($"{ClassName} is not started");

    /// <summary>Runs once every experiment has been started.</summary>
    public virtual void Act() { }

    public void SetValue(int value) => App.Preferences.SetInt(Key, value);

    public void ForceSet(int value) => SetValue(value);

    public void Restart() => Initialize(restart: true);

    /// <summary>Picks from a list such as "0|30|60". The list is typed by hand on the server, so it may be wrong.</summary>
    internal static int PickOption(string options, int defaultOption)
    {
        if (int.TryParse(options.Split('|').Random(), CultureInfo.InvariantCulture, out var option))
            return option;
        Log.Warning($"The option list \"{options}\" holds something that is not a number; using {defaultOption}.");
        return defaultOption;
    }

    protected void StartWith(int option)
    {
        SetValue(option);
        started = true;
    }

    private int Draw()
    {
        if (IsMultipleChoice)
            return PickOption(RemoteConfig.GetValue(ClassName, DefaultConfig), Default);
        return App.Random.Next(99) < RemoteConfig.GetValue(ClassName, DefaultPercentage) ? 1 : 0;
    }
}
