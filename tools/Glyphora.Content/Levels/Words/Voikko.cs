using System.Runtime.InteropServices;

namespace Glyphora.Content.Levels;

/// <summary>The system's Voikko library, which analyses Finnish words.</summary>
internal sealed class Voikko
{
    private const string Library = "libvoikko.so.1";

    private readonly nint handle;

    public Voikko()
    {
        if (NativeLibrary.TryLoad(Library, out _))
            handle = voikkoInit(out _, "fi", 0);
        if (handle == 0)
            throw new ContentException("Finnish needs Voikko: install libvoikko1 and voikko-fi.");
    }

    /// <summary>
    /// One way to understand a word. Each "=" of <paramref name="Structure"/> starts a part of a compound.
    /// </summary>
    /// <param name="Question">It ends in the question clitic -ko/-kö.</param>
    /// <param name="Possessive">The person of its possessive suffix, or empty.</param>
    /// <param name="Mood">Such as "indicative" or "imperative" for a verb, empty for other words.</param>
    public sealed record Reading(
        string BaseForm,
        string Class,
        string Structure,
        bool Question,
        string Possessive,
        string Mood
    );

    public List<Reading> Readings(string word)
    {
        List<Reading> readings = [];
        if (voikkoSpellCstr(handle, word) != 1)
            return readings;
        var list = voikkoAnalyzeWordCstr(handle, word);
        while (Marshal.ReadIntPtr(list, readings.Count * nint.Size) is not 0 and var analysis)
            readings.Add(
                new Reading(
                    Field(analysis, "BASEFORM"),
                    Field(analysis, "CLASS"),
                    Field(analysis, "STRUCTURE"),
                    Field(analysis, "KYSYMYSLIITE") == "true",
                    Field(analysis, "POSSESSIVE"),
                    Field(analysis, "MOOD")
                )
            );
        voikko_free_mor_analysis(list);
        return readings;
    }

    private static string Field(nint analysis, string key)
    {
        var text = voikko_mor_analysis_value_cstr(analysis, key);
        var value = Marshal.PtrToStringUTF8(text) ?? "";
        voikko_free_mor_analysis_value_cstr(text);
        return value;
    }

    [DllImport(Library)]
    private static extern nint voikkoInit(out nint error, string language, nint path);

    [DllImport(Library)]
    private static extern int voikkoSpellCstr(nint handle, string word);

    [DllImport(Library)]
    private static extern nint voikkoAnalyzeWordCstr(nint handle, string word);

    [DllImport(Library)]
    private static extern nint voikko_mor_analysis_value_cstr(nint analysis, string key);

    [DllImport(Library)]
    private static extern void voikko_free_mor_analysis_value_cstr(nint value);

    [DllImport(Library)]
    private static extern void voikko_free_mor_analysis(nint list);
}
