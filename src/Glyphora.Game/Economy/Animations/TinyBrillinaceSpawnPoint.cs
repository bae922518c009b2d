namespace Vantrel.Anim;

/// <summary>Marks a place at which the <see cref="BrillianceManager"/> lights a sparkle.</summary>
public sealed class TinyBrillinaceSpawnPoint : Component;
