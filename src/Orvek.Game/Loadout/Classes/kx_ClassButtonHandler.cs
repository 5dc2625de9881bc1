namespace Orvek.Game;

/// <summary>The button of one class on the loadout screen.</summary>
public sealed class kx_ClassButtonHandler : Component
{
    public required PlayerClass m_PlayerClass { get; init; }

    public void SendNewClass() => kx_ClassCustomize.Instance.ChangeClass(m_PlayerClass);
}
