/*
 * Shows translated text on a label or drop-down and keeps it current. Enabling subscribes to the
 * language change and disabling unsubscribes, so a change made while disabled is noticed at the
 * next enabling, by comparing the language last shown with the current one. Both routes lead to
 * Localize, which looks up the keys in kx_Localization and passes each result through InCase.
 */
namespace Orvek.Game;

/// <summary>Keeps the label or the drop-down list of its object in the chosen language.</summary>
public sealed class kx_LocalizationUI : Component
{
    /// <summary>
    /// Set only by the label branch of Localize; a drop-down leaves it false, so its options are
    /// rebuilt at every enabling.
    /// </summary>
    private bool localized;
    private int localizedId;

    /// <summary>What is translated.</summary>
    public enum UIType
    {
        Text,
        DropDown,
    }

    /// <summary>The letter case in which a text is shown.</summary>
    public enum Case
    {
        AsStored,
        Upper,
        Lower,
        FirstUpper,
    }

    public UIType m_UIType { get; init; }
    public string StringID { get; init; } = "";

    /// <summary>A drop-down list's options.</summary>
    public IReadOnlyList<string> StringIDs { get; init; } = [];
    public Case StringCase { get; init; }
    public bool Plural { get; init; }

    /// <summary>Whether <see cref="ExtraString"/> is appended.</summary>
    public bool Extra { get; init; }
    public string ExtraString { get; init; } = "";
    public Label? m_Text { get; set; }
    public DropDown? m_Dropdown { get; set; }

    private static kx_Localization Localization => kx_Localization.Instance;

    protected override void OnEnabled()
    {
        Localization.OnLanguageChange += OnLanguageChange;
        if (!localized || localizedId != Localization.CurrentLanguageID)
            Localize();
    }

    protected override void OnDisabled() => Localization.OnLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(IReadOnlyDictionary<string, string> texts) => Localize();

    private void Localize()
    {
        if (m_UIType == UIType.DropDown)
        {
            (m_Dropdown ??= Get<DropDown>()).Options = [.. StringIDs.Select(Localization.GetText).Select(InCase)];
            return;
        }

        // The plural letter goes before ExtraString, and the letter case is applied to the joined
        // text, so Upper also raises the extra part.
        var text = Plural ? Localization.GetTextPlural(StringID) : Localization.GetText(StringID);
        (m_Text ??= Get<Label>()).Text = InCase(Extra ? text + ExtraString : text);
        (localized, localizedId) = (true, Localization.CurrentLanguageID);
    }

    private string InCase(string text)
    {
        var language = Localization.GetCurrentLanguage.Code;
        // FirstUpper turns "hELLO" into "Hello"; an empty text fails its guard, as text[0] would
        // throw, and is returned unchanged.
        return StringCase switch
        {
            Case.Upper => Casing.Upper(text, language),
            Case.Lower => Casing.Lower(text, language),
            Case.FirstUpper when text != "" => Casing.Upper(text[0], language) + Casing.Lower(text[1..], language),
            _ => text,
        };
    }
}
