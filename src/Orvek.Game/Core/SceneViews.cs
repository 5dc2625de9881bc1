namespace Orvek.Game;

/// <summary>The ids of the network views that belong to scenes. They travel in calls, and no two may be equal.</summary>
public static class SceneViews
{
    public const int Lobby = 1;
    public const int WaitingScene = 2;
    public const int MatchManager = 10;
    public const int KickVote = 59;
    public const int FirstBombSite = 60;
    public const int FirstFlag = 70;
    public const int WeaponPickUps = 80;
    public const int Items = 81;
}
