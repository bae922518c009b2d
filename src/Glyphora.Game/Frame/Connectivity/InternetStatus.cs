namespace Vantrel.Connectivity;

/// <summary>Whether the game has a verified connection.</summary>
public enum InternetStatus
{
    Offline,
    Online,
}
