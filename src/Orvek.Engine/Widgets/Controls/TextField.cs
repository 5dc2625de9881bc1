/*
 * Holds the text, its selection and any composition, and lays them out in one TextBlock when
 * needed. Changes call Refit, which marks the layout stale; Set renews it and scrolls to the caret
 * before painting, hit testing or measuring. Places are indices between characters, from 0 to the
 * text's length. PlaceAt and CaretInText measure down from the text's top left, while the field's
 * own frame runs upward; InFrame converts between them.
 */
namespace Orvek.Engine;

/// <summary>A box to type in, with a caret, a selection, the clipboard and input methods. It never reads markup.</summary>
public sealed partial class TextField : Control
{
    private const char Bullet = '•';
    private const float CaretWidth = 1.5f;
    private const float BlinkSeconds = 1;
    private const float SelectionOpacity = 0.35f;
    private const float DoubleClickSeconds = 0.35f;

    private readonly TextBlock block = new();
    private string text = "";
    private string composition = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int mark;
    private double caretMoved;
    /// <summary>
    /// Starts infinitely long ago, so that a first press is never a double click.
    /// </summary>
    private (double Time, int Place) lastPress = (double.NegativeInfinity, 0);
    private Vector2 scroll;
    private bool isSet;

    /// <summary>The player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed. With no listener, Enter goes to the button whose shortcut it is.</summary>
    public event Action<string>? Submitted;

    /// <summary>
    /// Setting a different text drops the composition and selection and puts the caret at the end.
    /// It raises no Changed, and applies neither MaxLength nor DigitsOnly.
    /// </summary>
    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;

            (text, composition) = (value, "");
            caret = mark = text.Length;
            Refit();
        }
    }

    /// <summary>A child that shows only while the field is empty.</summary>
    public Label? Placeholder
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>The most characters that a player can enter.</summary>
    public int MaxLength { get; set; } = 4096;
    public bool DigitsOnly { get; set; }
    public bool IsMultiLine { get; init; }
    public float FontSize { get; init; } = 16;

    /// <summary>Shows bullets, and refuses to be copied from.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    internal override string Reading => Shown;

    /// <summary>The caret in the field's own frame.</summary>
    internal Rect CaretBox => InFrame(CaretInText(caret + composition.Length));

    private protected override float HoverWash => HasFocus ? 0 : 0.025f;

    /// <summary>
    /// The composition is spliced in at the caret, and letters' sources index this longer string:
    /// "abcd" with the caret at 2 and "xy" composing gives "abxycd", with the caret drawn at 4. A
    /// password has one bullet per character, so places still match.
    /// </summary>
    private string Shown =>
        IsPassword ? new string(Bullet, text.Length + composition.Length) : text.Insert(caret, composition);
    private Rect Inner => Padding.Inside(Box);
    private (int Start, int End) Selection => (Math.Min(caret, mark), Math.Max(caret, mark));

    public void SelectAll()
    {
        mark = 0;
        MoveCaret(text.Length, selecting: true);
    }

    /// <summary>
    /// Drops an unfinished composition. The new layout also scrolls back to the start, as Set
    /// follows the caret only while focused.
    /// </summary>
    internal override void OnFocusLost()
    {
        (composition, mark) = ("", caret);
        Refit();
    }

    internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (HasFocus)
            painter.Outline(Box, Radius, BorderWidth, Look.Accent);

        // Must come before InFrame and PaintRange, which read the block and scroll without
        // renewing them.
        var set = Set();
        painter.Clip(IsMultiLine ? Inner.Grow(CaretWidth) : new Rect(Inner.X - 1, 0, Inner.Width + 2, Box.Height));
        if (HasFocus)
        {
            PaintRange(painter, Selection.Start, Selection.End, underline: false);
            PaintRange(painter, caret, caret + composition.Length, underline: true);
        }
        painter.Write(set, InFrame(new Rect(0, 0, set.Width, set.Height)), Align.Start, Look.Ink);
        // Counted from the last move, so the caret shows at once after moving, then hides for the
        // second half of each period.
        if (HasFocus && (Clock.Elapsed - caretMoved) % BlinkSeconds < BlinkSeconds / 2)
            painter.Fill(CaretBox, 0, Look.Accent);
    }

    internal override void PaintOver(Painter painter) { }

    private protected override float ContentHeight(float width) => MathF.Round(FontSize * TextBlock.LineHeight);

    private protected override void ArrangeContent(Rect inner)
    {
        base.ArrangeContent(inner);
        // Wrapping and scrolling depend on the box's size.
        isSet = false;
    }

    private protected override void OnHeld(Vector2 point, bool first)
    {
        Set();
        var origin = InFrame(default).Corner;
        var place = PlaceAt(new Vector2(point.X - origin.X, origin.Y - point.Y));
        if (first && place == lastPress.Place && Clock.Elapsed - lastPress.Time < DoubleClickSeconds)
        {
            // Finds the word's end, then its start: in "one two", a double click at 5 puts the
            // mark at 4 and the caret at 7.
            mark = WordEdge(WordEdge(place, 1), -1);
            MoveCaret(WordEdge(place, 1), selecting: true);
        }
        else if (first || place != lastPress.Place || caret != mark)
            MoveCaret(place, selecting: !first || Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift));
        if (first)
            lastPress = (Clock.Elapsed, place);
    }

    private void Refit()
    {
        isSet = false;
        // A composition counts as content, so the placeholder goes before the first character is
        // committed.
        Placeholder?.Concealed = text.Length + composition.Length > 0;
    }

    /// <summary>Sets the text in lines, and scrolls it so that the caret shows.</summary>
    private TextBlock Set()
    {
        if (isSet)
            return block;

        // Set before the work is done, because CaretInText below calls Set again and would
        // otherwise recurse without end.
        isSet = true;
        block.Read(Shown, new Lettering(FontSize, Weight.Regular, ReadsTags: false, EvenDigits: false, UpperIn: null));
        block.Set(IsMultiLine ? Inner.Width - CaretWidth : float.PositiveInfinity, FontSize);
        var bar = CaretInText(HasFocus ? caret + composition.Length : 0);
        var most = Vector2.Max(new Vector2(block.Width + CaretWidth, block.Height) - Inner.Size, Vector2.Zero);
        // Moves no further than the caret needs: in a width of 100, a caret at 130 that is 1.5
        // wide turns a scroll of 0 into 31.5. The clamp then keeps a shortened text from leaving
        // needless space at its end.
        scroll = Vector2.Max(Vector2.Min(scroll, bar.Corner), bar.Corner + bar.Size - Inner.Size);
        scroll = Vector2.Clamp(scroll, Vector2.Zero, most);
        return block;
    }

    /// <summary>Takes a box measured down from the text's top left into the field's own frame.</summary>
    private Rect InFrame(Rect box)
    {
        var top = IsMultiLine ? Inner.Top + scroll.Y : Inner.Centre.Y + block.Height / 2;
        return box with { X = Inner.X - scroll.X + box.X, Y = top - box.Y - box.Height };
    }

    private Rect CaretInText(int place)
    {
        var letters = Set().Letters;
        foreach (var line in block.Lines)
        {
            for (var i = line.First; i < line.End; i++)
            {
                if (letters[i].Source >= place)
                    return new Rect(letters[i].X, line.Top, CaretWidth, line.Height);
            }
        }
        // No letter lies at or after the place, so the caret goes after the last line's end. This
        // needs the block to have at least one line.
        var last = block.Lines[^1];
        return new Rect(last.Width, last.Top, CaretWidth, last.Height);
    }

    /// <summary>The place in the text nearest to a point measured down from its top left.</summary>
    private int PlaceAt(Vector2 point)
    {
        var lines = Set().Lines;
        var row = 0;
        while (row < lines.Length - 1 && point.Y >= lines[row + 1].Top)
            row++;

        foreach (ref var letter in block.Letters[lines[row].First..lines[row].End])
        {
            // A letter's left half means the place before it. Sources can exceed the text's length
            // while composing, hence the bound.
            if (point.X < letter.X + letter.Width / 2)
                return Math.Min(letter.Source, text.Length);
        }
        // Right of an upper row, the place is before its last letter, since the place after it may
        // belong to the next row.
        return row == lines.Length - 1 ? text.Length : Math.Min(block.Letters[lines[row].End - 1].Source, text.Length);
    }

    private void PaintRange(Painter painter, int start, int end, bool underline)
    {
        foreach (var line in block.Lines)
        {
            var (left, right) = (float.MaxValue, 0f);
            foreach (ref var letter in block.Letters[line.First..line.End])
            {
                if (letter.Source >= start && letter.Source < end)
                    (left, right) = (Math.Min(left, letter.X), letter.X + letter.Width);
            }

            var box = InFrame(new Rect(left, line.Top, right - left, line.Height));
            // The frame runs upward, so a height of 1 keeps only the bottom edge.
            if (underline)
                painter.Fill(box with { Height = 1 }, 0, Look.Ink);
            else
                painter.Fill(box, 0, Look.Accent with { A = SelectionOpacity });
        }
    }
}
