namespace Glyphora.Content;

/// <summary>A fault in the tool's input, reported as one line without a stack trace.</summary>
internal sealed class ContentException(string message) : Exception(message);
