namespace Glyphora.Services;

/// <summary>One ad format. Each load is answered by exactly one of <see cref="Ready"/> and <see cref="Failed"/>.</summary>
public interface IAd
{
    /// <summary>An ad has loaded: the winning network's name and the ad's eCPM.</summary>
    event Action<string, double>? Ready;

    /// <summary>No ad could be loaded, and why.</summary>
    event Action<string>? Failed;

    /// <summary>The player clicked the ad of the named network.</summary>
    event Action<string>? Clicked;

    void Load();
}
