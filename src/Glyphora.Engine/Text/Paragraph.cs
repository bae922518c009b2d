namespace Glyphora.Engine;

/// <summary>A shaped text that can be broken into lines of any width. Lengths are in ems.</summary>
internal sealed class Paragraph(Markup markup, Typeface typeface)
{
    public const float LinePitch = 1.28f;

    public Markup Markup => markup;

    public Typeface Typeface => typeface;

    public Typeface.Glyph[] Glyphs { get; } = typeface.Shape(markup.Plain);

    /// <summary>The outer lines need less room than the pitch between lines.</summary>
    public static float HeightOf(int lines) => 1.1f + (lines - 1) * LinePitch;

    public char CharacterOf(int glyph) => markup.Plain[Glyphs[glyph].Character];

    /// <summary>Breaks after spaces and hyphens. A word too long for a line sticks out, unless it may be split.</summary>
    public List<Line> Break(float width, bool splitWords)
    {
        var lines = new List<Line>();
        var (start, lastChance, x) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
            {
                EndLine(i, i + 1);
                continue;
            }
            x += Glyphs[i].Advance;
            if (x > width && character != ' ' && i > start && (lastChance > start || splitWords))
            {
                var end = lastChance > start ? lastChance : i;
                EndLine(end, end);
                i = end - 1;
            }
            else if (character == ' ' || (character is '-' or '/' && i > start && char.IsLetter(CharacterOf(i - 1))))
            {
                lastChance = i + 1;
            }
        }
        EndLine(Glyphs.Length, Glyphs.Length);
        return lines;

        void EndLine(int end, int next)
        {
            var inked = end;
            while (inked > start && CharacterOf(inked - 1) == ' ')
                inked--;
            var length = 0f;
            for (var glyph = start; glyph < inked; glyph++)
                length += Glyphs[glyph].Advance;
            lines.Add(new Line(start, end, length));
            (start, x) = (next, 0);
        }
    }

    public readonly record struct Line(int Start, int End, float Width);
}
