namespace Orvek.Content;

/// <summary>The recipe of the clans' screen. The back office keeps no clans, and the screen says so.</summary>
public static class ClanMenuScene
{
    public static SceneRecipe Recipe { get; } = new(SceneNames.ClanMenu, Build);

    private static void Build(Scene scene)
    {
        var screen = scene.Screen("Clans");
        screen.Backdrop();
        screen.Page(page => page.Message(Icons.Flag, Theme.Quiet, "web.noClans").Growing());
        screen.BarWithWayBack(
            tabs => tabs.Tab("web.clans").Chosen = true,
            () => kx_UtilityHelper.LoadLevel(SceneNames.WebSignIn)
        );
    }
}
