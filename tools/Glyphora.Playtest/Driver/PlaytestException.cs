namespace Glyphora.Playtest;

/// <summary>A step could not be done, or the game let an exception escape during it.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
