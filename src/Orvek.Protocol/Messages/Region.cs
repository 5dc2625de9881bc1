namespace Orvek.Protocol;

/// <summary>The regions, each with a lobby of its own. A region's code is its name in lower case.</summary>
public enum Region : byte
{
    Eu,
    Us,
    Asia,
    Jp,
    Au,
    Usw,
    Sa,
    Cae,
    Kr,
    In,
    Ru,
    Rue,
}

/// <summary>Goes between regions and their codes.</summary>
public static class RegionCodes
{
    extension(Region region)
    {
        public string Code => region.ToString().ToLowerInvariant();
    }

    /// <summary>The region of a code such as "eu", if there is one.</summary>
    public static Region? Find(string code) =>
        Enum.GetValues<Region>().Cast<Region?>().FirstOrDefault(region => region!.Value.Code == code);
}
