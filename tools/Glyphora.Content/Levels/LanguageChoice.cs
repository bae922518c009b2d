using System.CommandLine;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>The languages that a command of the levels is given: all offered ones when none is.</summary>
internal static class LanguageChoice
{
    public static Argument<Language[]> Argument() =>
        new("languages") { Description = "All offered ones when none is given." };

    public static IReadOnlyList<Language> Of(ParseResult line, Argument<Language[]> languages) =>
        line.GetValue(languages) is [_, ..] chosen ? chosen : Languages.Offered;
}
