namespace Glyphora.Desktop;

/// <summary>A reason why the program cannot run, told to the user as one line without a stack trace.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
