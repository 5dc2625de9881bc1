namespace Orvek.Game;

/// <summary>One language's texts. A text's number is its place in <see cref="Data"/>.</summary>
public sealed record kx_LanguageTexts(
    string LanguageName,
    string PlurarLetter,
    IReadOnlyList<kx_LanguageTexts.TextData> Data
)
{
    /// <summary>A text and the key it is asked for by.</summary>
    public sealed record TextData(string StringID, string Text);
}

/// <summary>A language that the game speaks, with the two-letter code by which a system names it.</summary>
public sealed record kx_LanguageInfo(string Code, kx_LanguageTexts Text)
{
    public string LanguageName => Text.LanguageName;
}
