using System.Text;

namespace Glyphora.Engine;

/// <summary>Reads, in place, a FlexBuffers document whose root is a vector of strings.</summary>
public static class FlexBuffer
{
    private const int StringKind = 5;
    private const int VectorKind = 10;

    /// <exception cref="InvalidDataException">The document is damaged or has no string at that index.</exception>
    public static string ReadString(ReadOnlySpan<byte> document, int index)
    {
        // The document ends with the root's offset, its packed type and the width of that offset.
        var rootWidth = Number(document, document.Length - 1, 1);
        var root = document.Length - 2 - rootWidth;
        var (vector, width, length) = Follow(document, root, rootWidth, document.Length - 2, VectorKind);
        if (index < 0 || index >= length)
            throw new InvalidDataException($"The FlexBuffers vector has no element {index}.");

        // The elements' offsets are followed by one packed type each.
        var (text, _, size) = Follow(
            document,
            vector + index * width,
            width,
            vector + length * width + index,
            StringKind
        );
        return Encoding.UTF8.GetString(Slice(document, text, size));
    }

    /// <summary>Follows a backward offset to a value, which has its length just before it.</summary>
    private static (long Start, int Width, long Length) Follow(
        ReadOnlySpan<byte> document,
        long offsetAt,
        long offsetWidth,
        long typeAt,
        int kind
    )
    {
        var type = (int)Number(document, typeAt, 1);
        if (type >> 2 != kind)
            throw Damaged();
        var width = 1 << (type & 3);
        var start = offsetAt - Number(document, offsetAt, offsetWidth);
        return (start, width, Number(document, start - width, width));
    }

    private static long Number(ReadOnlySpan<byte> document, long start, long width)
    {
        var bytes = Slice(document, start, width);
        var number = 0L;
        for (var i = bytes.Length - 1; i >= 0; i--)
        {
            number = number << 8 | bytes[i];
            if (number > int.MaxValue)
                throw Damaged();
        }
        return number;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> document, long start, long length) =>
        start >= 0 && start + length <= document.Length ? document.Slice((int)start, (int)length) : throw Damaged();

    private static InvalidDataException Damaged() => new("The FlexBuffers document is damaged.");
}
