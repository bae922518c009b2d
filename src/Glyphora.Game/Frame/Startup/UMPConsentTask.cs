namespace Vantrel.Init.Initializators;

// PENDING(frame)
public sealed class UMPConsentTask
{
    public static int TestValue { get; set; }
}
