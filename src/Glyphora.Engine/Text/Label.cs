using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// Rich text (see <see cref="Markup"/>) that wraps and shrinks to fit its node and is never cut. On a node without a
/// size it is set at full size around the node's position.
/// </summary>
public class Label : Graphic
{
    private Paragraph? paragraph;
    private TextBlock? block;
    private TextBlock.Setting setting;

    public Label(string text = "", float fontSize = 48) => (Text, FontSize) = (text, fontSize);

    /// <summary>Null is shown as nothing.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    /// <summary>Shows tags as they stand: for names and whatever else players write.</summary>
    public bool Literal
    {
        get;
        set => Reshape(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The size it has when there is room.</summary>
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The smallest size that still reads well; see <see cref="IsCramped"/>.</summary>
    public float MinFontSize
    {
        get;
        set => Change(ref field, value);
    } = 26;

    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    public Align VerticalAlign
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>The side of its node that follows the text, instead of the text shrinking to it.</summary>
    public Axis? Grows
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>An edge around the letters, which keeps light text readable on a light or busy ground.</summary>
    public Color Outline
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A hard shadow just below the letters.</summary>
    public Color Shadow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Paragraph.Markup.Plain;

    public float FittedFontSize => Block.FontSize;

    /// <summary>To fit, it had to go below <see cref="MinFontSize"/>: the box is too small for this text.</summary>
    public bool IsCramped => Block.IsCramped;

    /// <summary>The width of the unwrapped text at full size.</summary>
    public float PreferredWidth => Paragraph.Break(float.MaxValue, false).Max(static line => line.Width) * FontSize;

    /// <summary>The height that the text needs at full size and the node's width.</summary>
    public float PreferredHeight =>
        Paragraph.HeightOf(Paragraph.Break(Wrap && Node.Width > 0 ? Node.Width / FontSize : float.MaxValue, true).Count)
        * FontSize;

    protected internal override SKRect Bounds =>
        SKRect.Inflate(Block.Extent, Block.FontSize * 0.2f, Block.FontSize * 0.4f);

    private Paragraph Paragraph =>
        paragraph ??= new Paragraph(Literal ? Markup.Literal(Text) : Markup.Parse(Text), Typeface.Of(Weight));

    private TextBlock Block
    {
        get
        {
            var wanted = new TextBlock.Setting(Node.Size, FontSize, MinFontSize, Wrap, Align, VerticalAlign);
            if (block is null || wanted != setting)
            {
                block?.Dispose();
                block = new TextBlock(Paragraph, setting = wanted);
            }
            return block;
        }
    }

    /// <summary>The cell of a character of <see cref="PlainText"/> around the node's pivot; past the end, an empty one.</summary>
    public Rect CharacterRect(int index)
    {
        var cell = Block.CellOf(index);
        return new Rect(Node.Rect.Min.X + cell.Left, Node.Rect.Max.Y - cell.Bottom, cell.Width, cell.Height);
    }

    /// <summary>The id of the link at a point of the canvas.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        var point = OnPaper(Node.ToLocal(worldPoint));
        return Block.Runs.Find(run => run.Style.Link is not null && run.Area.Contains(point)).Style.Link;
    }

    protected override void OnAttached() => Grow();

    protected override void OnResized() => Grow();

    protected override void OnDestroyed() => DropBlock();

    internal override bool IsCostly(bool isTurned) => Outline.A > 0;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var size = Block.FontSize;
        var edge = size * 0.13f;
        if (Outline.A > 0)
        {
            FadeAsOne(canvas, opacity);
            opacity = 1;
        }
        foreach (var run in Block.Runs)
        {
            if (Shadow.A > 0)
                canvas.DrawText(
                    run.Blob,
                    0,
                    Lift(run) + size * (Outline.A > 0 ? 0.12f : 0.055f),
                    Fill(Shadow.Faded(opacity))
                );
            if (Outline.A > 0)
                canvas.DrawText(run.Blob, 0, Lift(run), Stroke(Outline, edge));
        }
        foreach (var run in Block.Runs)
        {
            var ink = Fill((run.Style.Color ?? Color).WithAlpha(opacity));
            canvas.DrawText(run.Blob, 0, Lift(run), ink);
            if (run.Style.Underline)
                canvas.DrawRect(run.Area.Left, run.Area.MidY + size * 0.5f, run.Area.Width, size * 0.06f, ink);
            if (run.Style.Wave)
                Invalidate();
        }

        float Lift(TextBlock.Run run) =>
            run.Style.Wave ? (float)Math.Sin(Clock.Time * 5 - run.Area.Left / size) * size * 0.1f : 0;
    }

    private void Reshape<T>(ref T slot, T value)
    {
        if (!Change(ref slot, value))
            return;
        paragraph = null;
        DropBlock();
        Grow();
    }

    private void DropBlock()
    {
        block?.Dispose();
        block = null;
    }

    private void Grow()
    {
        if (Grows == Axis.Horizontal)
            NodeIfAttached?.Width = MathF.Ceiling(PreferredWidth);
        else if (Grows == Axis.Vertical)
            NodeIfAttached?.Height = MathF.Ceiling(PreferredHeight);
    }
}
