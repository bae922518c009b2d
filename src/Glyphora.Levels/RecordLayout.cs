namespace Glyphora.Levels;

/// <summary>
/// What the reader and the writer of level records agree on. A record is width, height, the number of wheel letters,
/// their codes, and then words until the data ends, each behind its position. The packed layout (V1) spells a word
/// in nibbles: its length, then indexes into the wheel. The plain layout (V2) starts with a marker and spells a word
/// in bytes: its length, then letter codes.
/// </summary>
internal readonly struct RecordLayout(int width, int height)
{
    public const byte PlainMarker = 255;
    public const int MaxNibble = 15;

    private const int LargestSmallGrid = 126;

    /// <summary>Whether a position takes two bytes, low byte first, rather than one.</summary>
    public bool WidePositions { get; } = width * height > LargestSmallGrid;

    /// <summary>The position of a bonus word.</summary>
    public int NoCell => WidePositions ? ushort.MaxValue : byte.MaxValue;

    /// <summary>The top bit of a position; the bits below it count cells row by row.</summary>
    public int HorizontalBit => WidePositions ? 0x8000 : 0x80;
}
