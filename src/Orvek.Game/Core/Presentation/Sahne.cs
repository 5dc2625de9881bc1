namespace Orvek.Game;

/// <summary>Sends a game that has started anywhere else to the main menu.</summary>
public sealed class Sahne : Component
{
    protected override void OnCreated()
    {
        if (Scene.Name != SceneNames.MainMenu)
            kx_UtilityHelper.LoadLevel(SceneNames.MainMenu);
    }
}
