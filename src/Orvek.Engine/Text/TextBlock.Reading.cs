/*
 * Reads a text once from left to right, turning tags into changes of style and other characters
 * into letters. TakeTag updates the bold and italic counts and the stacks of sizes and colours;
 * Add stamps their current state on each new letter, so a tag affects only what follows it. Read
 * clears all of this first, which lets one block be read again.
 */
using System.Globalization;
using System.Text;

namespace Orvek.Engine;

internal sealed partial class TextBlock
{
    private const float LargestSize = 200;

    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];
    private int bold;
    private int italic;

    /// <summary>Some letter is Chinese, and no font of this system has it.</summary>
    public bool LacksChineseFont { get; private set; }

    /// <summary>Turns a text into styled letters, ready for <see cref="Set"/>.</summary>
    public void Read(ReadOnlySpan<char> text, Lettering lettering)
    {
        letters.Clear();
        colors.Clear();
        sizes.Clear();
        (bold, italic, LacksChineseFont) = (0, 0, false);
        for (var at = 0; at < text.Length; )
        {
            var rest = text[at..];
            // The > must stand at index 2 or later, so <> is plain text. A refused tag falls
            // through: its < becomes a letter, and reading goes on just after it.
            if (lettering.ReadsTags && rest[0] == '<' && rest.IndexOf('>') is > 1 and var end && TakeTag(rest[1..end]))
            {
                at += end + 1;
                continue;
            }

            // Half a surrogate pair decodes to the replacement character with length 1, so the
            // loop still moves on. Control characters other than newline and tab are dropped.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value is '\n' or '\t' || !Rune.IsControl(rune))
                Add(Shown(rune, lettering), at, lettering);
            at += length;
        }
    }

    private static int Shown(Rune rune, Lettering lettering) =>
        rune.Value switch
        {
            Markup.LiteralBracket => '<',
            '\t' => ' ',
            _ when rune.IsBmp && lettering.UpperIn is { } language => Casing.Upper((char)rune.Value, language),
            _ => rune.Value,
        };

    private void Add(int character, int source, Lettering lettering)
    {
        var face = Typeface.Of(bold > 0 ? Weight.Bold : lettering.Weight);
        var glyph = face[character];
        // Digits all take the room of 0, centred: with advances of 0.6 for 0 and 0.4 for 1, a 1 is
        // inset by 0.1. Kerning is left out for the whole text then, as it would make the widths
        // uneven again.
        var even = lettering.EvenDigits && character is >= '0' and <= '9';
        var room =
            character == '\n' ? 0
            : even ? face['0'].Advance
            : glyph.Advance;
        // Kerning belongs to the letter before, so this must run before the new one is added.
        if (letters.Count > 0 && !lettering.EvenDigits && character != '\n')
            Letters[^1].Room += face.Kern(Letters[^1].Glyph, glyph);

        letters.Add(
            new Letter
            {
                Glyph = glyph,
                Face = face,
                Color = colors.TryPeek(out var color) ? color : null,
                Italic = italic > 0,
                Source = source,
                FullSize = sizes.TryPeek(out var size) ? size : lettering.Size,
                Room = room,
                Inset = even ? (room - glyph.Advance) / 2 : 0,
            }
        );
        LacksChineseFont |= glyph.IsMissing && Letters[^1].IsIdeograph;
    }

    private bool TakeTag(ReadOnlySpan<char> tag)
    {
        var split = tag.IndexOf('=');
        var value = tag[(split + 1)..];
        // The name keeps its equals sign, so size without a value matches no case.
        var name = split < 0 ? tag : tag[..(split + 1)];
        Span<char> lower = stackalloc char[8];
        // Lower-casing into too short a span returns -1, which would break the slice below.
        if (name.Length > lower.Length)
            return false;

        switch (lower[..name.ToLowerInvariant(lower)])
        {
            case "b":
                bold++;
                return true;
            case "/b":
                // Stopping at 0 keeps a stray closing tag from cancelling a later opening one.
                bold = Math.Max(0, bold - 1);
                return true;
            case "i":
                italic++;
                return true;
            case "/i":
                italic = Math.Max(0, italic - 1);
                return true;
            // A value that is no whole number fails the guard, and the tag is shown as text.
            case "size=" when int.TryParse(value, CultureInfo.InvariantCulture, out var size):
                sizes.Push(Math.Clamp(size, SmallestSize, LargestSize));
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "color=" when Markup.ReadColor(value) is { } color:
                colors.Push(color);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            default:
                return false;
        }
    }
}
