/*
 * Changes case one character at a time, so a text keeps its length: the string overloads send each
 * character through the char ones, which defer to the invariant culture for all but the i letters.
 */
namespace Orvek.Engine;

/// <summary>Letter case by a language's two-letter code: Turkish keeps its dotted and dotless i apart.</summary>
public static class Casing
{
    private const string Turkish = "tr";

    public static char Upper(char letter, string language) =>
        letter switch
        {
            'i' when language == Turkish => 'İ',
            'ı' => 'I',
            _ => char.ToUpperInvariant(letter),
        };

    public static char Lower(char letter, string language) =>
        letter switch
        {
            'I' when language == Turkish => 'ı',
            'İ' => 'i',
            _ => char.ToLowerInvariant(letter),
        };

    public static string Upper(string text, string language) => string.Concat(text.Select(c => Upper(c, language)));

    public static string Lower(string text, string language) => string.Concat(text.Select(c => Lower(c, language)));
}
