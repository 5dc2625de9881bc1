using System.Runtime.InteropServices;
using System.Text;

namespace Orvek.Engine;

/// <summary>A text set in lines. It reuses its lists, so that changing the text allocates nothing.</summary>
internal sealed partial class TextBlock
{
    /// <summary>No letter is set smaller, whatever is asked.</summary>
    public const float SmallestSize = 13;

    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>Rounding in layout must not push a last letter onto a new line.</summary>
    public const float Slack = 0.05f;

    private const float Leading = 0.1f;
    private const int Ellipsis = '…';

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>A word was longer than a line.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>The letters without their tags.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var letter in letters)
            text.Append(new Rune(letter.Character));
        return text.ToString();
    }

    /// <summary>Places the letters in lines no longer than <paramref name="wrapAt"/>.</summary>
    /// <param name="wrapAt">Infinity breaks lines only where the text does.</param>
    /// <param name="size">The size of an empty line.</param>
    /// <param name="scale">Shrinks every letter, down to <see cref="SmallestSize"/>.</param>
    /// <param name="spacing">Extra room between letters, in ems.</param>
    public void Set(float wrapAt, float size, float scale = 1, float spacing = 0)
    {
        lines.Clear();
        (Width, Height, BrokeWord) = (0, 0, false);
        var all = Letters;
        var (first, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < all.Length; i++)
        {
            ref var letter = ref all[i];
            letter.Size = Math.Max(SmallestSize, letter.FullSize * scale);
            (letter.X, letter.Width) = (x, letter.Room * letter.Size);
            if (i > first && MayBreakBetween(all[i - 1], letter))
                lastBreak = i;

            var ends = letter.Character == '\n';
            if (ends || i > first && !letter.IsBlank && x + letter.Width > wrapAt + Slack)
            {
                var end =
                    ends ? i + 1
                    : lastBreak > first ? lastBreak
                    : i;
                BrokeWord |= !ends && lastBreak <= first;
                AddLine(first, end, size, trim: true);
                (first, i, x) = (end, end - 1, 0);
            }
            else
                x += letter.Width + spacing * letter.Size;
        }
        AddLine(first, all.Length, size, trim: false);
    }

    /// <summary>Drops what lies outside a box and marks each cut with an ellipsis. The text must be read again after.</summary>
    public bool CutTo(Vector2 box)
    {
        var count = lines.Count;
        while (lines.Count > 1 && lines[^1].Top + lines[^1].Height > box.Y + Slack)
            lines.RemoveAt(lines.Count - 1);

        var cut = lines.Count < count;
        (Width, Height) = (0, lines[^1].Top + lines[^1].Height);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > box.X + Slack || i == lines.Count - 1 && lines.Count < count)
                (lines[i], cut) = (Shortened(lines[i], box.X), true);
            Width = Math.Max(Width, lines[i].Width);
        }
        return cut;
    }

    private TextLine Shortened(TextLine line, float width)
    {
        for (var i = line.End - 1; i >= line.First; i--)
        {
            ref var letter = ref Letters[i];
            var dots = letter.Face[Ellipsis];
            var end = letter.X + dots.Advance * letter.Size;
            if (end > width + Slack)
                continue;

            (letter.Glyph, letter.Inset) = (dots, 0);
            return line with { End = i + 1, Width = end };
        }
        return line with { End = line.First, Width = 0 };
    }

    private static bool MayBreakBetween(in Letter before, in Letter after) =>
        !after.IsBlank
        && (before.Character is ' ' or '-' || before.IsIdeograph || after.IsIdeograph)
        && after.Character is not ('，' or '。' or '、' or '！' or '？' or '：' or '）' or '!' or '?' or ':');

    private void AddLine(int first, int end, float emptySize, bool trim)
    {
        var (size, width) = (first == end ? Math.Max(emptySize, SmallestSize) : 0, 0f);
        foreach (ref var letter in Letters[first..end])
        {
            size = Math.Max(size, letter.Size);
            if (!trim || !letter.IsBlank)
                width = letter.X + letter.Width;
        }

        var top = lines.Count == 0 ? 0 : Height + MathF.Round(size * Leading);
        var height = MathF.Round(size * LineHeight);
        // Capitals sit in the middle of the line, so that a label centred in a button looks centred.
        lines.Add(new TextLine(first, end, width, top, height, top + (height + size * Typeface.CapHeight) / 2));
        (Width, Height) = (Math.Max(Width, width), top + height);
    }
}
