/*
 * Turns keys and input-method events into changes of the text, caret and mark. Keys that move the
 * caret get their target from Destination and go to MoveCaret; edits go through Replace, which
 * swaps the selection for new text, so deleting is replacing with nothing. Text still being
 * composed stays in composition, outside the text, until it arrives as a Text event.
 */
namespace Orvek.Engine;

public sealed partial class TextField
{
    internal void TakeText(InputEvent input)
    {
        composition = input.Kind == InputKind.Composition ? input.Text : "";
        // Committed text replaces the selection. Composing removes the selection first, so that
        // the composition stands in its place; an empty composition leaves the text alone.
        if (input.Kind == InputKind.Text)
            Replace(input.Text);
        else if (composition != "")
            Replace("");
        Refit();
    }

    internal override bool TakeKey(Key key, KeyModifiers modifiers)
    {
        // While an input method is composing, the keys are its own.
        if (composition != "")
            return true;

        var selecting = modifiers.HasFlag(KeyModifiers.Shift);
        // AltGr can arrive together with Control, and on many keyboards it types characters, so it
        // must not set off shortcuts.
        var control = modifiers.HasFlag(KeyModifiers.Control) && !modifiers.HasFlag(KeyModifiers.AltGraph);
        if (Destination(key, control, selecting) is { } place)
        {
            MoveCaret(place, selecting);
            return true;
        }

        switch (key)
        {
            case Key.Tab or Key.Escape or Key.MouseLeft or Key.MouseRight or Key.MouseMiddle:
                return false;
            case Key.Enter when IsMultiLine && !control:
                Replace("\n");
                break;
            case Key.Enter:
                Guard(0, static (field, _) => ((TextField)field).Submit());
                return Submitted is not null;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the mark moves to make a selection for Replace to remove.
                // In "ab cd" with the caret at 5, Control+Backspace puts the mark at 3 and leaves
                // "ab ".
                if (caret == mark)
                    mark = Step(key == Key.Delete ? 1 : -1, control);
                Replace("");
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && !IsPassword && caret != mark:
                Host.Find<IClipboard>()?.Text = text[Selection.Start..Selection.End];
                if (key == Key.X)
                    Replace("");
                break;
            case Key.V when control && Host.Find<IClipboard>() is { } clipboard:
                Replace(clipboard.Text);
                break;
        }
        return true;
    }

    private void Submit() => Submitted?.Invoke(text);

    private int? Destination(Key key, bool control, bool selecting)
    {
        // Without Shift, Left and Right first drop a selection at its near edge: from 2 to 5, Left
        // goes to 2 and Right to 5.
        var collapses = caret != mark && !selecting;
        return key switch
        {
            Key.Left => collapses ? Selection.Start : Step(-1, control),
            Key.Right => collapses ? Selection.End : Step(1, control),
            Key.Home => control ? 0 : PlaceAt(CaretInText(caret).Centre with { X = -1 }),
            Key.End => control ? text.Length : PlaceAt(CaretInText(caret).Centre with { X = float.MaxValue }),
            Key.Up or Key.Down when CaretInText(caret) is var bar => PlaceAt(
                new Vector2(bar.X, bar.Centre.Y + bar.Height * (key == Key.Up ? -1 : 1))
            ),
            _ => null,
        };
    }

    /// <summary>The place one character, or one word, from the caret.</summary>
    private int Step(int way, bool byWord)
    {
        if (byWord)
            return WordEdge(caret, way);

        var place = Math.Clamp(caret + way, 0, text.Length);
        // A place inside a surrogate pair would split the character, so the step goes on past it.
        return place > 0 && place < text.Length && char.IsLowSurrogate(text[place]) ? place + way : place;
    }

    /// <summary>
    /// Skips blanks, then a word, and stops at the next blank. A password counts as one word, so
    /// its spaces are not given away.
    /// </summary>
    private int WordEdge(int place, int way)
    {
        var inWord = false;
        for (; way < 0 ? place > 0 : place < text.Length; place += way)
        {
            var blank = !IsPassword && char.IsWhiteSpace(text[way < 0 ? place - 1 : place]);
            if (blank && inWord)
                break;
            inWord = !blank;
        }
        return place;
    }

    private void MoveCaret(int place, bool selecting)
    {
        (caret, mark, caretMoved) = (place, selecting ? mark : place, Clock.Elapsed);
        Refit();
    }

    /// <summary>Puts what the field accepts of a text, and has room for, in place of the selection.</summary>
    private void Replace(string entered)
    {
        var (start, end) = Selection;
        var accepted = string.Concat(entered.ReplaceLineEndings(IsMultiLine ? "\n" : " ").Where(Accepts));
        // The room left once the selection is gone: a limit of 10, with 9 characters of which 2
        // are selected, takes 3. It may be negative, as Text set by code is not held to MaxLength.
        var count = Math.Clamp(MaxLength - (text.Length - (end - start)), 0, accepted.Length);
        if (count > 0 && char.IsHighSurrogate(accepted[count - 1]))
            count--;
        // Refused input keeps the selection; an empty text is a deletion and goes on.
        if (count == 0 && entered != "")
            return;

        var before = text;
        text = string.Concat(text.AsSpan(0, start), accepted.AsSpan(0, count), text.AsSpan(end));
        MoveCaret(start + count, selecting: false);
        if (text != before)
            Guard(0, static (field, _) => ((TextField)field).Changed?.Invoke(((TextField)field).text));
    }

    private bool Accepts(char character) =>
        DigitsOnly ? char.IsAsciiDigit(character) : character == '\n' || !char.IsControl(character);
}
