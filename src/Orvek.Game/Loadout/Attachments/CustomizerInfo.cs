namespace Orvek.Game;

/// <summary>The five places of an attachments line.</summary>
public enum kx_AttachType
{
    Suppressers = 0,
    Sights = 1,
    Foregrips = 2,
    Magazine = 3,
    Camo = 4,
}

/// <summary>All that one weapon can be fitted with.</summary>
public sealed record CustomizerInfo(
    string WeaponName,
    int weaponID,
    IReadOnlyList<CamoInfo> Camos,
    ListCustomizer Attachments,
    bool isCustomizable = true
);

/// <summary>A weapon's attachments, slot by slot.</summary>
public sealed record ListCustomizer(
    IReadOnlyList<AttachInfo> Suppressers,
    IReadOnlyList<AttachInfo> Sights,
    IReadOnlyList<AttachInfo> Foregrips,
    IReadOnlyList<AttachInfo> Magazines
)
{
    public IReadOnlyList<AttachInfo> this[kx_AttachType slot] =>
        slot switch
        {
            kx_AttachType.Suppressers => Suppressers,
            kx_AttachType.Sights => Sights,
            kx_AttachType.Foregrips => Foregrips,
            kx_AttachType.Magazine => Magazines,
            _ => [],
        };
}

/// <summary>One attachment. Its title and description are in the chosen language.</summary>
public sealed record AttachInfo(string Name, int ID)
{
    public string Title => kx_Localization.Instance.GetText(TextKey);
    public string Description => kx_Localization.Instance.GetText(TextKey + ".about");

    private string TextKey => "attachment." + string.Concat(Name.Where(char.IsAsciiLetterOrDigit));
}

/// <summary>One camouflage. Number 0 is the weapon's factory coat, which everyone owns.</summary>
public sealed record CamoInfo(string Name, int ID, Material Camo)
{
    public Texture? Preview => Camo.Texture;
    public bool unlock => ID == 0 || Ownership.OwnsCamouflage(Name);
    public string Title => kx_Localization.Instance.GetText(SkinInfo.TitleKey(Name));
    public string Description => kx_Localization.Instance.GetText(SkinInfo.TitleKey(Name) + ".about");
}
