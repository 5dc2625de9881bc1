namespace Orvek.Game;

/// <summary>Goes on to the main menu a few seconds after its scene has opened.</summary>
public sealed class LoadScene : Component
{
    private const float Delay = 5;

    public void GoMainMenu() => kx_UtilityHelper.LoadLevel(SceneNames.MainMenu);

    protected override void OnCreated() => Schedule(GoMainMenu, Delay);
}
