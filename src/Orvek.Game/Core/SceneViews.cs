namespace Orvek.Game;

/// <summary>The ids of the network views that belong to scenes. They travel in calls, and no two may be equal.</summary>
public static class SceneViews
{
    public const int Lobby = 1;
    public const int MatchManager = 10;
}
