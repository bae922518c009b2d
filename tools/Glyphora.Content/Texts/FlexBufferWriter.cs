using System.Text;

namespace Glyphora.Content.Texts;

/// <summary>Writes a FlexBuffers document whose root is a vector of strings.</summary>
internal static class FlexBufferWriter
{
    // A packed type is the kind of value in its upper six bits and the width of its fields, as a power of two, below.
    private const byte StringWithShortLength = 5 << 2 | 1;
    private const byte VectorOfInts = 10 << 2 | 2;

    public static byte[] Write(IReadOnlyList<string> texts)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);

        // Equal texts, the many empty ones above all, are stored once.
        var starts = new Dictionary<string, long>();
        foreach (var text in texts.Distinct())
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            Align(sizeof(ushort));
            writer.Write(checked((ushort)bytes.Length));
            starts[text] = stream.Position;
            writer.Write([.. bytes, (byte)0]);
        }

        Align(sizeof(int));
        writer.Write(texts.Count);
        var vector = stream.Position;
        foreach (var text in texts)
            WriteOffset(starts[text]);
        writer.Write(Enumerable.Repeat(StringWithShortLength, texts.Count).ToArray());

        Align(sizeof(int));
        WriteOffset(vector);
        writer.Write([VectorOfInts, (byte)sizeof(int)]);
        return stream.ToArray();

        void WriteOffset(long target) => writer.Write((int)(stream.Position - target));

        void Align(int width)
        {
            while (stream.Position % width != 0)
                writer.Write((byte)0);
        }
    }
}
