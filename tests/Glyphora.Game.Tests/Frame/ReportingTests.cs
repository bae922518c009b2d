/*
 * Checks what DescriptiveError.Log hands to the crash reporter, using a fake that collects
 * exceptions and can be told to break.
 */
using Glyphora.Services;
using Vantrel.Logging;

namespace Glyphora.Game.Tests;

public sealed class ReportingTests
{
    [Fact]
    public void A_report_names_the_step_and_its_error_and_never_fails_the_step_that_carries_on() =>
        Installation.Run(game =>
        {
            var crashes = new Crashes();
            // The copy swaps the crash reporter alone and leaves the other platform services as
            // they were.
            Platform.Services = Platform.Services with { Crashes = crashes };

            DescriptiveError.Log("InitAds", new IOException("No network."));
            DescriptiveError.Log("InitSingular", (object?)null);
            crashes.IsBroken = true;
            // The reporter throws on this call, and Log must swallow that. The report is lost, so
            // only the first two are expected below.
            DescriptiveError.Log("init shopManager", new IOException("No store."));

            // The error comes first and the step second; a null description gets a fixed text in
            // place of the error.
            Assert.Equal(
                [
                    "System.IO.IOException: No network. + System.Exception: InitAds",
                    "Description object is null + System.Exception: InitSingular",
                ],
                crashes.Reports.Select(report => Assert.IsType<DescriptiveError>(report).Message)
            );
        });

    private sealed class Crashes : ICrashReporter
    {
        public List<Exception> Reports { get; } = [];

        public bool IsBroken { get; set; }

        public bool CollectionEnabled { get; set; }

        public void SetCustomKey(string key, string value) { }

        public void Log(string message) { }

        public void LogException(Exception exception)
        {
            if (IsBroken)
                throw new InvalidOperationException("The crash reporter has gone.");
            Reports.Add(exception);
        }
    }
}
