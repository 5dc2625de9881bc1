namespace Orvek.Game;

/// <summary>The values of <see cref="kx_GameData.menuIndex"/>.</summary>
public static class PlayModes
{
    public const int FreeForAll = 0;
    public const int Team = 1;
    public const int Target = 2;
}
