/*
 * Cuts a font file down to the glyphs that the given code point ranges need, by calling HarfBuzz's
 * native functions directly. Subset opens the font through the managed wrapper, describes what to
 * keep in a native input object, runs the subsetter and copies the outcome into a managed array.
 * The native objects that it makes are bare handles which the garbage collector does not know, so
 * the order of the create and destroy calls matters.
 */
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Glyphora.Content.Pictures;

/// <summary>HarfBuzz's subsetter, which ships in its native library but has no managed binding. It keeps kerning.</summary>
internal static class FontSubsetter
{
    private const string Library = "libHarfBuzzSharp";
    private const uint DropHinting = 1;

    public static byte[] Subset(string fontFile, IEnumerable<(uint First, uint Last)> codePoints)
    {
        using var blob = Blob.FromFile(fontFile);
        using var face = new Face(blob, 0);
        var input = hb_subset_input_create_or_fail();
        hb_subset_input_set_flags(input, DropHinting);
        // The set belongs to the input, so it is filled in place and not freed by itself. Both
        // ends of a range are included.
        foreach (var (first, last) in codePoints)
            hb_set_add_range(hb_subset_input_unicode_set(input), first, last);
        var subset = hb_subset_or_fail(face.Handle, input);
        // Destroyed before the result is checked, so that the input is released whether or not the
        // subsetter succeeded.
        hb_subset_input_destroy(input);
        if (subset == 0)
            throw new ContentException($"{fontFile} cannot be subset.");

        var result = hb_face_reference_blob(subset);
        // The pointer leads into the blob's own memory, so the bytes must be copied out before the
        // blob is destroyed.
        var data = hb_blob_get_data(result, out var length);
        var bytes = new byte[length];
        Marshal.Copy(data, bytes, 0, length);
        hb_blob_destroy(result);
        hb_face_destroy(subset);
        return bytes;
    }

    [DllImport(Library)]
    private static extern nint hb_subset_input_create_or_fail();

    [DllImport(Library)]
    private static extern void hb_subset_input_set_flags(nint input, uint flags);

    [DllImport(Library)]
    private static extern nint hb_subset_input_unicode_set(nint input);

    [DllImport(Library)]
    private static extern void hb_set_add_range(nint set, uint first, uint last);

    [DllImport(Library)]
    private static extern nint hb_subset_or_fail(nint face, nint input);

    [DllImport(Library)]
    private static extern void hb_subset_input_destroy(nint input);

    [DllImport(Library)]
    private static extern nint hb_face_reference_blob(nint face);

    [DllImport(Library)]
    private static extern nint hb_blob_get_data(nint blob, out int length);

    [DllImport(Library)]
    private static extern void hb_blob_destroy(nint blob);

    [DllImport(Library)]
    private static extern void hb_face_destroy(nint face);
}
