namespace Orvek.Game;

/// <summary>Opens the customizer afresh, which drops whatever was not saved.</summary>
public sealed class kx_LoadScene : Component
{
    public void Return() => kx_UtilityHelper.LoadLevel(SceneNames.Customizer);
}
