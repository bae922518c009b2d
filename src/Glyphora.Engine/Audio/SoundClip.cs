using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Glyphora.Engine;

/// <summary>A sound held in memory, in the one format that the game plays: 16-bit mono at 44.1 kHz.</summary>
public sealed class SoundClip(short[] samples)
{
    public const int SampleRate = 44_100;

    public ReadOnlySpan<short> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;

    // Uncompressed, one channel, 44,100 samples and 88,200 bytes a second, 2 bytes and 16 bits a sample.
    private static ReadOnlySpan<byte> Format => [1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0];

    /// <exception cref="InvalidDataException">The bytes are not a whole WAV file of that format.</exception>
    public static SoundClip FromWav(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav.StartsWith("RIFF"u8) || !wav[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("The sound is not a WAV file.");
        if (!Chunk(wav, "fmt "u8).StartsWith(Format))
            throw new InvalidDataException("The sound is not 16-bit mono at 44.1 kHz.");
        return new(MemoryMarshal.Cast<byte, short>(Chunk(wav, "data"u8)).ToArray());
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> wav, ReadOnlySpan<byte> name)
    {
        for (var at = 12; at + 8 <= wav.Length; )
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(wav[(at + 4)..]);
            if (length < 0 || length > wav.Length - at - 8)
                break;
            if (wav[at..].StartsWith(name))
                return wav.Slice(at + 8, length);
            at += 8 + length + length % 2;
        }
        throw new InvalidDataException("The sound is cut short.");
    }
}
