using SkiaSharp;

namespace Glyphora.Content.Pictures;

/// <summary>Cuts the game's two font weights down to the scripts that the game shows.</summary>
internal static class FontCommand
{
    private static readonly (string Weight, string Source)[] Weights =
    [
        ("Bold", "700Bold"),
        ("ExtraBold", "800ExtraBold"),
    ];

    // Whole blocks, not just our alphabets: players choose their own names.
    private static readonly (uint First, uint Last)[] Blocks =
    [
        (0x0020, 0x052F), // Latin, accents, Greek, Cyrillic
        (0x1E00, 0x1FFF), // more Latin and Greek
        (0x2000, 0x22FF), // punctuation, currency signs, letterlike signs, arrows, mathematics
        (0x25A0, 0x25FF), // shapes
        (0x2605, 0x2606), // stars
        (0x2713, 0x2713), // tick
        (0xFB00, 0xFB06), // ligatures
        (0xFFFD, 0xFFFD), // the replacement character
    ];

    private const string RequiredLetters =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZÀÁÂÃÄÅÆÇÈÉÊËÌÍÎÏÑÒÓÔÕÖØÙÚÛÜÝŸĂĄĆČĎĐĖĘĚĞĮİĹĽŁŃŇŐŒŔŘŚŞŠŢŤŪŮŰŲŹŻŽȘȚƏßı"
        + "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩΆΈΉΊΌΎΏΪΫΐΰς"
        + "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯҐЄІЇЍ"
        + "0123456789×€£$¿¡«»„“”‘’…–—←→";

    /// <summary>The whole font in one of its weights, such as "700Bold".</summary>
    public static string SourceFile(string weight) =>
        Workspace.Package($"@expo-google-fonts/m-plus-rounded-1c/{weight}/MPLUSRounded1c_{weight}.ttf");

    public static void Run()
    {
        foreach (var (weight, source) in Weights)
        {
            var subset = FontSubsetter.Subset(SourceFile(source), Blocks);
            CheckCoverage(weight, subset);
            Workspace.Publish($"Fonts/{weight}.ttf", subset);
            Console.WriteLine($"Fonts/{weight}.ttf: {subset.Length / 1024} KB");
        }
    }

    private static void CheckCoverage(string weight, byte[] subset)
    {
        using var data = SKData.CreateCopy(subset);
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface);
        var missing = string.Concat(
            (RequiredLetters + RequiredLetters.ToLowerInvariant()).Where(letter => !font.ContainsGlyph(letter))
        );
        if (missing.Length > 0)
            throw new ContentException($"The {weight} font lacks these letters: {missing}");
    }
}
