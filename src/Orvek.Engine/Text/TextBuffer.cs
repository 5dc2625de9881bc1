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

    internal void Release() => inner.Clear();
}
