using System.Globalization;
using static Orvek.Game.kx_LanguageTexts;

namespace Orvek.Content;

/// <summary>
/// Reads the language files beside it. A line is <c>key = text</c>, with the text's fixed number in front where
/// code asks for it by number; <c>\n</c> is a line break.
/// </summary>
public static class LanguageFiles
{
    private const string NameKey = "language.name";
    private const string PluralKey = "language.plural";

    /// <summary>The languages in the order of their stored IDs, so only ever append.</summary>
    public static IReadOnlyList<kx_LanguageInfo> All { get; } =
    [.. new[] { "en", "tr", "es", "zh", "pt", "fr", "ru", "it" }.Select(code => new kx_LanguageInfo(code, Read(code)))];

    private static kx_LanguageTexts Read(string code)
    {
        var numbered = new List<TextData>();
        var others = new List<TextData>();
        using var reader = new StreamReader(typeof(LanguageFiles).Assembly.GetManifestResourceStream($"{code}.txt")!);
        while (reader.ReadLine() is { } line)
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var head, var written])
                continue;

            var text = written.Replace("\\n", "\n");
            if (head.Split(' ') is [var number, var key])
                Place(numbered, int.Parse(number, CultureInfo.InvariantCulture), new TextData(key, text));
            else
                others.Add(new TextData(head, text));
        }
        return new kx_LanguageTexts(TextOf(NameKey), TextOf(PluralKey), [.. numbered, .. others]);

        string TextOf(string key) => others.First(entry => entry.StringID == key).Text;
    }

    private static void Place(List<TextData> texts, int number, TextData text)
    {
        while (texts.Count <= number)
            texts.Add(new TextData("", ""));
        texts[number] = text;
    }
}
