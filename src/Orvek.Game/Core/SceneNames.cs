namespace Orvek.Game;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string SignIn = "SignIn";
    public const string MainMenu = "MainMenu";
    public const string TeamMap = "teammap";
    public const string FreeForAll = "freeforall";
    public const string Target = "battlescene1";
    public const string Duo = "duoscene";
    public const string WaitingRoom = "waitingroom";
    public const string Customizer = "Customizer";
    public const string WebSignIn = "WebSignIn";
    public const string AdminPanel = "AdminPanel";
    public const string ClanMenu = "ClanMenu";

    /// <summary>Whether a scene plays the target mode, alone or in pairs.</summary>
    public static bool IsTargetMode(string scene) => scene is Target or Duo;

    /// <summary>Whether a scene plays against the round clock, with respawns.</summary>
    public static bool IsTimed(string scene) => scene is TeamMap or FreeForAll;
}
