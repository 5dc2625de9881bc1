using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvek.Engine;

/// <summary>How heavy the letters are.</summary>
public enum Weight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>A character in the font that has it, with its advance in ems.</summary>
internal sealed class Glyph(int character, SKTypeface font, ushort id, float advance)
{
    public int Character => character;
    public SKTypeface Font => font;
    public ushort Id => id;
    public float Advance => advance;
    public bool IsMissing => id == 0;
}

/// <summary>Inter in one weight, with the system's fonts behind it. Every host shares it.</summary>
internal sealed class Typeface
{
    /// <summary>The height of Inter's capitals, in ems.</summary>
    public const float CapHeight = 0.727f;

    private const uint GposTag = 0x47504F53;
    private const float MeasuringSize = 256;

    private static readonly Lazy<Typeface[]> Faces = new(() =>
        [.. Enum.GetValues<Weight>().Select(weight => new Typeface(weight))]
    );

    private readonly ConcurrentDictionary<int, Glyph> glyphs = [];
    private readonly SKTypeface inter;
    private readonly SKFontStyle style;
    private readonly Kerning kerning;
    private readonly float unitsPerEm;

    private Typeface(Weight weight)
    {
        inter = SKTypeface.FromData(SKData.CreateCopy(InterFiles.Read(weight.ToString())));
        style = weight >= Weight.SemiBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        kerning = new Kerning(inter.GetTableData(GposTag));
        unitsPerEm = inter.UnitsPerEm;
    }

    public static Typeface Of(Weight weight) => Faces.Value[(int)weight];

    public Glyph this[int character] => glyphs.GetOrAdd(character, static (key, face) => face.Find(key), this);

    /// <summary>The change to the advance between two glyphs, in ems.</summary>
    public float Kern(Glyph left, Glyph right) =>
        left.Font == inter && right.Font == inter ? kerning.Between(left.Id, right.Id) / unitsPerEm : 0;

    private Glyph Find(int character)
    {
        var glyph = Measure(inter, character);
        return glyph.IsMissing && SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], character) is { } other
            ? Measure(other, character)
            : glyph;
    }

    private static Glyph Measure(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var id = font.GetGlyph(character);
        return new Glyph(character, typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
