/*
 * Keeps a string with a caret and a selection, and edits it from keys, typed text and pointer
 * presses while it holds the keyboard. An edit runs from BeginEdit to EndEdit, which Enter,
 * Escape, a lost focus or hiding can cause. Typing, deleting, cutting and pasting go through
 * Insert, which filters and trims, then through Store, which sets the text and raises Changed.
 * Store and each caret move end in Show, which refreshes the label, and Marks paints the caret and
 * selection from the field's own state.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>Editable text with a caret, a selection and the clipboard. Long text shrinks, so all of it stays in view.</summary>
public class TextField : Control, IKeyboardTarget
{
    private const double BlinkSeconds = 0.53;

    private readonly Marks marks;
    private string text = "";
    private string textBeforeEdit = "";
    /// <summary>
    /// Unfinished input, shown at the caret but not part of text until it arrives through OnText.
    /// </summary>
    private string composition = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to caret when nothing
    /// is selected.
    /// </summary>
    private int selectionStart;
    private double lastMove;

    public TextField(float padding = 0)
    {
        marks = new Marks(this);
        Node.Add(
            Placeholder.Named("Placeholder").Stretched(padding, padding / 2, padding, padding / 2),
            Label.Named("Text").With(marks).Stretched(padding, padding / 2, padding, padding / 2)
        );
    }

    /// <summary>The text changed, by typing or through <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>The edit ended; <see cref="Status"/> says how.</summary>
    public event Action<string>? EditEnded;

    public Label Label { get; } =
        new()
        {
            Literal = true,
            Wrap = false,
            Align = Align.Start,
        };

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; } = new() { Align = Align.Start };

    public string Text
    {
        get => text;
        set => Store(value, value.Length, notify: true);
    }

    /// <summary>
    /// Counted in UTF-16 code units and applied by Insert only; text set from code is neither cut
    /// nor filtered.
    /// </summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Shows dots for the characters and refuses to copy them.</summary>
    public bool IsSecret { get; init; }

    /// <summary>Which typed or pasted characters it takes, besides never taking control characters.</summary>
    public Func<char, bool>? Accepts { get; init; }

    /// <summary>Where the tab key takes the keyboard.</summary>
    public TextField? Next { get; set; }

    public EditStatus Status { get; private set; }

    public bool IsEditing => Status == EditStatus.Editing;

    protected internal override Cursor Cursor => Cursor.Text;

    private Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    public void SetWithoutNotify(string value) => Store(value, value.Length, notify: false);

    /// <summary>Takes the keyboard, with all the text selected.</summary>
    public void BeginEdit()
    {
        if (IsEditing || !IsShown)
            return;
        Stage.Current.Input.Focus = this;
        (Status, textBeforeEdit, selectionStart) = (EditStatus.Editing, text, 0);
        // With selectionStart at 0, moving the caret to the end while selecting covers the whole
        // text.
        MoveCaret(text.Length, select: true);
        OnStateChanged();
    }

    /// <summary>
    /// Does nothing unless an edit is running, so several causes of one ending raise EditEnded
    /// once. The status changes before the focus is released, so an OnFocusLost arriving from that
    /// release finds the edit over and can't overwrite the status.
    /// </summary>
    public void EndEdit(EditStatus status = EditStatus.Done)
    {
        if (!IsEditing)
            return;
        (Status, composition) = (status, "");
        if (Stage.Current.Input.Focus == this)
            Stage.Current.Input.Focus = null;
        // Even when the text is unchanged, this assignment collapses the selection and redraws
        // without the composition. Changed is raised only if cancelling really alters the text.
        Text = status == EditStatus.Canceled ? textBeforeEdit : text;
        OnStateChanged();
        EditEnded?.Invoke(text);
    }

    void IKeyboardTarget.OnFocusLost() => EndEdit(EditStatus.LostFocus);

    void IKeyboardTarget.OnText(string typed) => Insert(typed);

    void IKeyboardTarget.OnComposition(string unfinished)
    {
        composition = unfinished;
        Show();
    }

    void IKeyboardTarget.OnKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Enter or Key.Escape:
                EndEdit(key == Key.Enter ? EditStatus.Done : EditStatus.Canceled);
                break;
            // Without shift, an arrow first collapses a selection to its edge: with 2..5 selected,
            // Left goes to 2 and Right to 5.
            case Key.Left or Key.Right when caret != selectionStart && !shift:
                MoveCaret((key == Key.Left ? Selection.Start : Selection.End).Value, select: false);
                break;
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(forwards: key == Key.Right), shift);
                break;
            case Key.Tab:
                Next?.BeginEdit();
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving only the caret selects the neighbouring character,
                // which Insert then removes. At the ends of the text Neighbour returns the caret
                // itself, so nothing is deleted.
                if (caret == selectionStart)
                    caret = Neighbour(forwards: key == Key.Delete);
                Insert("");
                break;
            case Key.SelectAll:
                selectionStart = 0;
                MoveCaret(text.Length, select: true);
                break;
            case Key.Copy or Key.Cut when caret != selectionStart && !IsSecret:
                App.Clipboard = text[Selection];
                if (key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste:
                Insert(App.Clipboard);
                break;
        }
    }

    protected internal override void OnPress(Vector2 point)
    {
        BeginEdit();
        // Replaces the select-all of BeginEdit with a bare caret, from which OnDrag then extends
        // the selection.
        MoveCaret(CaretAt(point), select: false);
    }

    protected internal override bool WantsDrag(Vector2 direction) => IsEditing;

    protected internal override void OnDrag(Vector2 point) => MoveCaret(CaretAt(point), select: true);

    protected override void OnHidden()
    {
        base.OnHidden();
        EndEdit(EditStatus.LostFocus);
    }

    /// <summary>
    /// Counting from the last caret move keeps the caret visible right after typing: at 0.3 s the
    /// quotient is 0 and it shows, at 0.6 s it is 1 and it hides.
    /// </summary>
    protected override void OnFrame() =>
        marks.ShowsCaret = IsEditing && (int)((Clock.UnscaledTime - lastMove) / BlinkSeconds) % 2 == 0;

    /// <summary>
    /// Replaces the selection, or inserts at the caret when there is none; an empty string
    /// therefore just deletes the selection.
    /// </summary>
    private void Insert(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        typed = string.Concat(
            typed.Where(character => !char.IsControl(character) && Accepts?.Invoke(character) != false)
        );
        var room = Math.Max(0, MaxLength - before.Length - after.Length);
        // Cuts to the room left without splitting a surrogate pair. With MaxLength 10 and 7 units
        // kept, room is 3: five typed units become three, or two if the fourth is a low surrogate.
        if (typed.Length > room)
            typed = typed[..(char.IsLowSurrogate(typed[room]) && room > 0 ? room - 1 : room)];
        composition = "";
        Store(before + typed + after, before.Length + typed.Length, notify: true);
    }

    /// <summary>
    /// The text must be set before MoveCaret, because Show inserts the composition into it at the
    /// new caret. Changed comes last, so handlers see the text and caret already updated.
    /// </summary>
    private void Store(string value, int newCaret, bool notify)
    {
        var changed = text != value;
        text = value;
        MoveCaret(newCaret, select: false);
        if (changed && notify)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index, bool select)
    {
        (caret, lastMove) = (index, Clock.UnscaledTime);
        if (!select)
            selectionStart = index;
        Show();
    }

    private void Show()
    {
        var shown = text.Insert(caret, composition);
        // One dot per code unit keeps the label's character indices in step with those of the
        // text, which caret placement and painting rely on.
        Label.Text = IsSecret ? new string('•', shown.Length) : shown;
        Placeholder.Active = shown.Length == 0;
        marks.Invalidate();
    }

    // The caret stops between whole characters, however many code units and accents make one.
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    /// <summary>
    /// Yields the nearest stop on that side, or the caret itself if there is none. For a letter, a
    /// combining accent and another letter the stops are 0, 2 and 3, so moving forwards from 0
    /// skips to 2.
    /// </summary>
    private int Neighbour(bool forwards) =>
        forwards
            ? Stops().FirstOrDefault(stop => stop > caret, caret)
            : Stops().LastOrDefault(stop => stop < caret, caret);

    private int CaretAt(Vector2 worldPoint)
    {
        var point = Label.Node.ToLocal(worldPoint);
        return Stops().MinBy(stop => Distance(Label.CharacterRect(stop)));

        // A vertical miss weighs a hundred times a horizontal one, so the row nearest the point
        // wins before the place within it.
        float Distance(Rect cell) => Math.Abs(cell.Min.X - point.X) + 100 * Math.Abs(cell.Center.Y - point.Y);
    }

    /// <summary>The caret and the selection, painted over the text.</summary>
    private sealed class Marks(TextField owner) : Graphic
    {
        private static readonly Color Highlight = new(0.1f, 0.5f, 0.9f, 0.3f);

        public bool ShowsCaret
        {
            get;
            set => Change(ref field, value);
        }

        protected internal override SKRect Bounds => SKRect.Inflate(Area, 20, 20);

        protected internal override void Paint(SKCanvas canvas, float opacity)
        {
            // The selection outlives no edit on screen: the loop paints nothing unless the owner
            // is editing.
            for (var i = owner.Selection.Start.Value; owner.IsEditing && i < owner.Selection.End.Value; i++)
            {
                var paint = Fill(Highlight.Faded(opacity));
                paint.IsAntialias = false;
                canvas.DrawRect(Cell(i), paint);
            }
            if (!ShowsCaret)
                return;
            // Steps past the composition, so the caret stands after the unfinished input.
            var cell = Cell(owner.caret + owner.composition.Length);
            canvas.DrawLine(
                cell.Left,
                cell.Top + 6,
                cell.Left,
                cell.Bottom - 6,
                Stroke(owner.Label.Color.Faded(opacity), 4)
            );
        }

        private SKRect Cell(int character)
        {
            var cell = owner.Label.CharacterRect(character);
            // Y grows upwards in the label and downwards on the canvas, so the rectangle starts
            // from the corner with the largest Y.
            return SKRect.Create(OnPaper(cell.Min with { Y = cell.Max.Y }), new SKSize(cell.Width, cell.Height));
        }
    }
}
