using Vantrel.Init.Initializators;

namespace Vantrel;

/// <summary>Starts the experiments for the loader, and shows and redraws them for the developer tools.</summary>
public sealed class ABTestService : VantrelSingleton<ABTestService>
{
    public void StartTests()
    {
        AB.Started = true;
        foreach (var test in AB.Tests.Values)
            test.Start();
        foreach (var test in AB.Tests.Values)
            test.Act();
        UMPConsentTask.TestValue = AB.Value<DidomiTest>();
        App.Preferences.Save();
    }

    /// <summary>Draws every option anew, whether the player takes part or not, and reports none.</summary>
    public void RestartABs()
    {
        foreach (var test in AB.Tests.Values)
            test.Restart();
        App.Preferences.Save();
    }

    public string Summary() =>
        string.Concat(
            AB.Tests.Values.Select(test => $"{test.TestName}: {(test.IsStarted ? test.ReportedValue : "NotStarted")}\n")
        );
}
