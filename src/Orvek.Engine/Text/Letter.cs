namespace Orvek.Engine;

/// <summary>How a whole text is set. <paramref name="UpperIn"/> names the language of upper-casing, if any.</summary>
internal readonly record struct Lettering(float Size, Weight Weight, bool ReadsTags, bool EvenDigits, string? UpperIn);

/// <summary>One character of a text: how it is styled and, once the text has been set in lines, where it stands.</summary>
internal struct Letter
{
    public Glyph Glyph;
    public Typeface Face;
    public Color? Color;
    public bool Italic;

    /// <summary>Its place in the source text.</summary>
    public int Source;

    /// <summary>The size asked for, and the room it takes in ems, kerning with the next letter included.</summary>
    public float FullSize,
        Room;

    /// <summary>How far, in ems, the glyph stands into its room.</summary>
    public float Inset;

    /// <summary>The size after shrinking, its distance from the start of its line, and the room it takes there.</summary>
    public float Size,
        X,
        Width;

    public readonly int Character => Glyph.Character;
    public readonly bool IsBlank => Character is ' ' or '\n';
    public readonly bool IsIdeograph => Character is >= 0x2E80 and < 0xA000 or >= 0xFF00 and < 0xFFF0;
}

/// <summary>A line of letters. Its top and baseline are measured down from the top of the text.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Top, float Height, float Baseline);
