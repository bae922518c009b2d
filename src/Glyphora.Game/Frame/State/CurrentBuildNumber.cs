namespace Vantrel;

/// <summary>The number by which saves and the server tell this build from others.</summary>
public static class CurrentBuildNumber
{
    public const int Code = 791;
}
