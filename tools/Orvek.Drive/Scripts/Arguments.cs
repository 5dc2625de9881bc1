using System.Globalization;

namespace Orvek.Drive;

/// <summary>What follows a step's name, taken word by word. A word that does not fit is a <see cref="FormatException"/>.</summary>
public sealed class Arguments(string text)
{
    private static readonly Dictionary<string, Key> Keys = new(
        [
            .. Enum.GetValues<Key>()
                .Where(key => key != Key.None)
                .Select(key => KeyValuePair.Create($"{key}".Replace("Digit", ""), key)),
            new("Shift", Key.LeftShift),
            new("Ctrl", Key.LeftControl),
            new("Alt", Key.LeftAlt),
            new("Esc", Key.Escape),
            new("Return", Key.Enter),
        ],
        StringComparer.OrdinalIgnoreCase
    );

    private string rest = text.Trim();

    public bool IsEmpty => rest == "";

    public string Word()
    {
        var words = rest.Split((char[]?)null, 2);
        rest = words.Length > 1 ? words[1].TrimStart() : "";
        return words[0] != "" ? words[0] : throw new FormatException("an argument is missing");
    }

    /// <summary>One of a few words.</summary>
    public string Choice(params string[] choices) =>
        Word() is var word && choices.Contains(word) ? word : throw new FormatException($"\"{word}\" is not expected");

    /// <summary>All that is left; quotation marks round it keep its spaces, or a number at its end.</summary>
    public string Text()
    {
        var all = IsEmpty ? Word() : rest;
        rest = "";
        return all is ['"', .. var inner, '"'] ? inner : all;
    }

    public float Number() =>
        Word() is var word && Parse(word) is { } number
            ? number
            : throw new FormatException($"\"{word}\" is not a number");

    public Vector2 Point() => new(Number(), Number());

    /// <summary>A length of time, which may be left out if there is a <paramref name="usual"/> one.</summary>
    public float Seconds(float? usual = null) =>
        (IsEmpty ? usual ?? Number() : Number()) is >= 0 and var seconds
            ? seconds
            : throw new FormatException("time cannot be negative");

    /// <summary>Takes a number of seconds off the end, if there is one and something comes before it.</summary>
    public float? LastSeconds()
    {
        var gap = rest.LastIndexOf(' ');
        if (gap < 0 || Parse(rest[(gap + 1)..]) is not (>= 0 and var seconds))
            return null;

        rest = rest[..gap].TrimEnd();
        return seconds;
    }

    /// <summary>A key's name, or several joined by plus signs.</summary>
    public Key[] Chord() =>
        [
            .. Word()
                .Split('+')
                .Select(name =>
                    Keys.TryGetValue(name, out var key) ? key : throw new FormatException($"there is no key \"{name}\"")
                ),
        ];

    private static float? Parse(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;
}
