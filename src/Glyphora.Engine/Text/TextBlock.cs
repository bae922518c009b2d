/*
 * Sets a shaped paragraph into a box. The constructor lets Fit choose a size and line breaks, then
 * gives the glyphs their cells line by line. CellOf looks up a character's place in those cells,
 * and BuildRuns makes text blobs from them when Runs is first read. The block owns the blobs until
 * Dispose, after which its runs must not be painted.
 */
using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>A paragraph set in a box, shrunk until it fits. Coordinates are a graphic's: y grows downwards.</summary>
internal sealed class TextBlock : IDisposable
{
    // Capitals are centred on their line, which is what makes a label look centred in a button.
    private const float HalfCapHeight = 0.365f;
    /// <summary>
    /// Widens each limited side, so a line of 100.4 still fits a box of 100.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly Paragraph paragraph;
    private readonly SKRect[] cells;
    private List<Run>? runs;

    public TextBlock(Paragraph paragraph, Setting setting)
    {
        this.paragraph = paragraph;
        (FontSize, var lines) = Fit(setting);
        cells = new SKRect[paragraph.Glyphs.Length];

        var height = Paragraph.HeightOf(lines.Count) * FontSize;
        // The alignment's number sets the share of free room before the text: 0 none, 1 half, 2
        // all. With a box side of 0, 1 gives -height / 2, which centres the text on the origin.
        var top = (setting.Box.Y - height) * (int)setting.VerticalAlign / 2;
        var pitch = Paragraph.LinePitch * FontSize;
        // A cell is a full pitch high (1.28 em) but one line counts as 1.1 em, so the first cell
        // starts 0.09 em above the top.
        var y = top + (Paragraph.HeightOf(1) * FontSize - pitch) / 2;
        foreach (var line in lines)
        {
            var x = (setting.Box.X - line.Width * FontSize) * (int)setting.Align / 2;
            // The step reads the width of the cell just made. A newline glyph lies in no line, so
            // its cell stays empty.
            for (var i = line.Start; i < line.End; x += cells[i++].Width)
                cells[i] = SKRect.Create(x, y, paragraph.Glyphs[i].Advance * FontSize, pitch);
            End = SKRect.Create(x, y, 0, pitch);
            y += pitch;
        }
        var width = lines.Max(static line => line.Width) * FontSize;
        Extent = SKRect.Create((setting.Box.X - width) * (int)setting.Align / 2, top, width, height);
    }

    public float FontSize { get; }

    /// <summary>It had to go below the smallest readable size, or to split a word.</summary>
    public bool IsCramped { get; private set; }

    public SKRect Extent { get; }

    /// <summary>The empty cell after the last character.</summary>
    public SKRect End { get; }

    /// <summary>The stretches of glyphs that are painted in one go.</summary>
    public List<Run> Runs => runs ??= BuildRuns();

    public SKRect CellOf(int character)
    {
        // A character without a glyph of its own gets the cell of the last glyph that begins
        // before it.
        var glyph = Array.FindLastIndex(paragraph.Glyphs, glyph => glyph.Character <= character);
        return character >= paragraph.Markup.Plain.Length || glyph < 0 ? End : cells[glyph];
    }

    public void Dispose() => runs?.ForEach(static run => run.Blob.Dispose());

    private (float Size, List<Paragraph.Line> Lines) Fit(Setting setting)
    {
        var width = setting.Box.X > 0 ? setting.Box.X + Slack : float.MaxValue;
        var height = setting.Box.Y > 0 ? setting.Box.Y + Slack : float.MaxValue;
        // Tries 40, 38.4, 36.9 and so on. An unsplit word that sticks out fails the width test and
        // forces another try. Below 4 the lines are taken even if they don't fit, which ends the
        // loop.
        for (var size = setting.FontSize; ; size *= 0.96f)
        {
            // With a font size of 12 and a minimum of 14 the limit is 12, so the first try is not
            // cramped.
            IsCramped = size < Math.Min(setting.MinFontSize, setting.FontSize);
            var lines = paragraph.Break(setting.Wrap ? width / size : float.MaxValue, splitWords: IsCramped);
            if (size < 4 || (Paragraph.HeightOf(lines.Count) * size <= height && Widest(lines) * size <= width))
                return (size, lines);
        }

        static float Widest(List<Paragraph.Line> lines) => lines.Max(static line => line.Width);
    }

    private List<Run> BuildRuns()
    {
        var built = new List<Run>();
        var glyphs = paragraph.Glyphs;
        using var builder = new SKTextBlobBuilder();
        // After a run of glyphs 0 to 2, end is 3, so start becomes 3 and end 4.
        for (int start = 0, end = 1; start < glyphs.Length; start = end++)
        {
            if (char.IsControl(paragraph.CharacterOf(start)))
                continue;
            var style = StyleOf(start);
            while (!style.Wave && end < glyphs.Length && Continues(end))
                end++;
            var run = builder.AllocatePositionedRun(paragraph.Typeface.At(FontSize), end - start);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = glyphs[i].Id;
                run.Positions[i - start] = new SKPoint(
                    cells[i].Left + glyphs[i].Offset.X * FontSize,
                    cells[i].MidY + (HalfCapHeight + glyphs[i].Offset.Y) * FontSize
                );
            }
            built.Add(new Run(builder.Build()!, style, SKRect.Union(cells[start], cells[end - 1])));

            bool Continues(int glyph) =>
                StyleOf(glyph) == style
                && cells[glyph].Top == cells[start].Top
                && !char.IsControl(paragraph.CharacterOf(glyph));
        }
        return built;
    }

    private Markup.Style StyleOf(int glyph) => paragraph.Markup.Styles[paragraph.Glyphs[glyph].Character];

    /// <summary>A side of the box that is 0 sets no limit.</summary>
    public readonly record struct Setting(
        Vector2 Box,
        float FontSize,
        float MinFontSize,
        bool Wrap,
        Align Align,
        Align VerticalAlign
    );

    public readonly record struct Run(SKTextBlob Blob, Markup.Style Style, SKRect Area);
}
