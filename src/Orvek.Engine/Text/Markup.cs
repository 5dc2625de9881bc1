using System.Globalization;

namespace Orvek.Engine;

/// <summary>The tags that a label understands: b, i, size and color. Anything else is shown as it stands.</summary>
public static class Markup
{
    /// <summary>A private-use character that is drawn as an opening angle bracket but opens no tag.</summary>
    internal const char LiteralBracket = '\uF8F0';

    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("white", Color.White),
        ("black", Color.Black),
        ("red", Color.Hex(0xFF5247)),
        ("green", Color.Hex(0x5AD17F)),
        ("blue", Color.Hex(0x4AA3FF)),
        ("yellow", Color.Hex(0xFFE300)),
    ];

    /// <summary>Makes a player's text show literally wherever it is put into a label. Doing it twice does no harm.</summary>
    public static string Escape(string text) => text.Replace('<', LiteralBracket);

    /// <summary>Wraps markup in a colour tag.</summary>
    public static string Tint(string markup, Color color) => $"<color=#{color.ToHex()}>{markup}</color>";

    internal static Color? ReadColor(ReadOnlySpan<char> value)
    {
        foreach (var (name, color) in NamedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
                return color;
        }

        if (
            value is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
        )
            return null;
        return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8, (bits & 255) / 255f);
    }
}
