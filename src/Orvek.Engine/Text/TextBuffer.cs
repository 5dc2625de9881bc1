using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvek.Engine;

/// <summary>An interpolated text that is formatted in the invariant culture without making a string.</summary>
[InterpolatedStringHandler]
public ref struct TextBuffer(int literalLength, int formattedCount)
{
    private DefaultInterpolatedStringHandler inner = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    internal ReadOnlySpan<char> Text => inner.Text;

    public void AppendLiteral(string text) => inner.AppendLiteral(text);

    public void AppendFormatted<T>(T value, string? format = null) => inner.AppendFormatted(value, format);

    // The general form boxes its value until the runtime has optimised it.
    public void AppendFormatted(int value, string? format = null) => AppendNumber(value, format);

    public void AppendFormatted(float value, string? format = null) => AppendNumber(value, format);

    internal void Release() => inner.Clear();

    private void AppendNumber<T>(T value, string? format)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[64];
        value.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        inner.AppendFormatted(digits[..length]);
    }
}
