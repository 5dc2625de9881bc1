namespace Orvek.Content;

/// <summary>
/// What a piece of the kit says. A string is the key of a translated text and a number one of the
/// <see cref="TextNumbers"/>; the default is blank, for a label that game code fills.
/// </summary>
public readonly record struct Words
{
    private string? Key { get; init; }
    private string? Fixed { get; init; }
    private string? Suffix { get; init; }

    public bool IsBlank => Key is null && Fixed is null;

    public static implicit operator Words(string key) => new() { Key = key };

    public static implicit operator Words(int number) => LanguageFiles.All[0].Text.Data[number].StringID;

    /// <summary>A text that is the same in every language.</summary>
    public static Words Literal(string text) => new() { Fixed = text };

    /// <summary>The same words followed by a fixed text, such as a colon.</summary>
    public Words Then(string suffix) => this with { Suffix = Suffix + suffix };

    /// <summary>Puts the words on a label, which from then on follows the language.</summary>
    public Label Fill(Label label)
    {
        if (Key is null)
            (label.Text, label.Language) = (Fixed + Suffix, IsBlank ? null : "en");
        else
            label.Entity.Add(
                new kx_LocalizationUI
                {
                    StringID = Key,
                    Extra = Suffix is not null,
                    ExtraString = Suffix ?? "",
                }
            );
        return label;
    }

    /// <summary>The name of the object that shows them, by which a script can click it in any language.</summary>
    public string NameOr(string fallback) => Key ?? Fixed ?? fallback;
}
