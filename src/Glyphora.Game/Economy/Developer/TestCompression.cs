namespace Vantrel.Economy;

/// <summary>Marks an object that is in the scene only to try out how its picture compresses.</summary>
public sealed class TestCompression : Component;
