namespace Glyphora.Engine;

/// <summary>Marks a child that its parent's <see cref="Layout"/> leaves where it is.</summary>
public sealed class IgnoreLayout : Component;
