namespace Orvek.Engine;

/// <summary>What a <see cref="Label"/> does with a text too long for it.</summary>
public enum TextFit
{
    /// <summary>Closes up and shrinks, then wraps if it has the height; cutting is the last resort.</summary>
    Shrink,

    /// <summary>Breaks into more lines and asks for more height.</summary>
    Wrap,

    /// <summary>Keeps its size and ends in an ellipsis: for names and other texts of any length.</summary>
    Ellipsis,
}

/// <summary>A text, which may hold <see cref="Markup"/>.</summary>
public sealed class Label : Widget
{
    private const float ShrinkStep = 0.94f;

    private readonly TextBlock block = new();
    private char[] characters = [];
    private int length;
    private string? text = "";
    private Color? color;
    private bool isRead;
    private bool isFitted;
    private bool isCut;

    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            Take(value);
            text = value;
        }
    }

    /// <summary>Until it is set, the label takes the ink of the control it is in, or of its canvas.</summary>
    public Color Color
    {
        get => color ?? Color.White;
        set => color = value;
    }

    /// <summary>The height of an em; never drawn under 13.</summary>
    public float FontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 16;
    public Weight Weight
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shows capitals, by the rules of <see cref="WidgetSystem.Language"/>.</summary>
    public bool UpperCase
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The code of the text's own language, when it is not translated with the rest.</summary>
    public string? Language
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Gives every digit the same width, so that a running clock stands still.</summary>
    public bool EvenDigits
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shows tags as they stand: for a label that holds nothing but what a player wrote.</summary>
    public bool Literal
    {
        get;
        set => Restyle(ref field, value);
    }
    public TextFit Fit
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Where the text sits when the label is larger than it.</summary>
    public Anchor TextAt { get; set; } = Engine.Anchor.Left;

    /// <summary>A soft dark shadow, for text over the world.</summary>
    public bool Shadow { get; set; }

    /// <summary>The text as a player reads it: without tags, and in capitals if it is shown so.</summary>
    public string ShownText => Read().ToString();

    public bool IsEmpty => length == 0;

    /// <summary>Whether part of the text had to be left out, or a word split in a label that is not meant to wrap.</summary>
    public bool IsCut
    {
        get
        {
            Canvas?.LayOut();
            Fitted();
            return isCut;
        }
    }

    /// <summary>The box round the letters, in the label's own frame.</summary>
    internal Rect TextBox
    {
        get
        {
            var (inner, set) = (Padding.Inside(Box), Fitted());
            var spare = inner.Size - new Vector2(set.Width, set.Height);
            var corner = inner.Corner + spare * new Vector2(TextAt.X.Share(), 1 - TextAt.Y.Share());
            return new Rect(corner.X, corner.Y, set.Width, set.Height);
        }
    }

    /// <summary>Shows a number without making a string; free when it has not changed.</summary>
    public void Show(int number) => Show($"{number}");

    /// <summary>Shows an interpolated text, such as <c>$"{minutes:00}:{seconds:00}"</c>, without making a string.</summary>
    public void Show(ref TextBuffer buffer)
    {
        Take(buffer.Text);
        buffer.Release();
    }

    /// <summary>Has the text read and laid out again.</summary>
    internal void Reread()
    {
        isRead = false;
        Invalidate();
    }

    internal override void Paint(Painter painter) =>
        painter.Write(Fitted(), TextBox, TextAt.X, color ?? painter.Ink, Shadow);

    private protected override float ContentWidth() => MathF.Ceiling(Set(float.PositiveInfinity).Width);

    private protected override float ContentHeight(float width) =>
        Set(Fit == TextFit.Wrap ? width : float.PositiveInfinity).Height;

    private protected override void ArrangeContent(Rect inner) => isFitted = false;

    private void Take(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters.AsSpan(0, length)))
            return;

        if (characters.Length < value.Length)
            characters = new char[value.Length + 8];
        value.CopyTo(characters);
        (length, text) = (value.Length, null);
        Reread();
    }

    private void Restyle<T>(ref T field, T value) => isRead &= !Change(ref field, value);

    private TextBlock Read()
    {
        if (isRead)
            return block;

        var upperIn = UpperCase ? Language ?? Host.Widgets.Language : null;
        block.Read(characters.AsSpan(0, length), new Lettering(FontSize, Weight, !Literal, EvenDigits, upperIn));
        (isRead, isFitted) = (true, false);
        if (block.LacksChineseFont)
            Log.WarningOnce("This system has no Chinese font, so Chinese text cannot be shown.");
        return block;
    }

    private TextBlock Set(float wrapAt, float scale = 1, bool spaced = true)
    {
        Read().Set(wrapAt, FontSize, scale, spaced ? LetterSpacing : 0);
        isFitted = false;
        return block;
    }

    private TextBlock Fitted()
    {
        if (isFitted)
            return block;

        var room = Padding.Inside(Box).Size;
        var wrapAt = Fit == TextFit.Wrap ? room.X : float.PositiveInfinity;
        Set(wrapAt);
        for (var scale = 1f; Fit != TextFit.Ellipsis && Overflows(room); scale *= ShrinkStep)
        {
            Set(wrapAt, scale, spaced: false);
            if (FontSize * scale > TextBlock.SmallestSize)
                continue;

            if (Overflows(room) && room.Y >= 2 * block.Lines[0].Height)
                Set(room.X, scale, spaced: false);
            break;
        }

        var shortened = block.CutTo(room);
        (isCut, isRead, isFitted) = (shortened || block.BrokeWord && Fit == TextFit.Shrink, !shortened, true);
        return block;
    }

    // One line may be a little taller than its box: only its empty margins reach out.
    private bool Overflows(Vector2 room) =>
        block.BrokeWord
        || block.Width > room.X + TextBlock.Slack
        || block.Height > room.Y * (block.Lines.Length == 1 ? TextBlock.LineHeight : 1) + TextBlock.Slack;
}
