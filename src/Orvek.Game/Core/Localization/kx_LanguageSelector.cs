namespace Orvek.Game;

/// <summary>The language drop-down of the settings screens: it lists each language by its own name.</summary>
public sealed class kx_LanguageSelector : Component
{
    public required DropDown m_Dropdown { get; init; }

    /// <summary>The current language's ID.</summary>
    public int cid { get; private set; }

    public void OnChange(DropDown dropdown)
    {
        kx_Localization.Instance.SetLanguage(dropdown.Index);
        cid = kx_Localization.Instance.CurrentLanguageID;
    }

    protected override void OnCreated()
    {
        var localization = kx_Localization.Instance;
        cid = localization.LoadStoreLanguage(apply: true);
        m_Dropdown.Options = [.. localization.Languages.Select(language => language.LanguageName)];
        m_Dropdown.Changed += _ => OnChange(m_Dropdown);
    }

    protected override void OnEnabled() => m_Dropdown.Index = cid = kx_Localization.Instance.CurrentLanguageID;
}
