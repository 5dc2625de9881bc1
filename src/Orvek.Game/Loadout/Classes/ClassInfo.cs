namespace Orvek.Game;

/// <summary>A weapon that a class is offered.</summary>
public sealed record ClassInfo(int ID)
{
    public kx_GunInfo Info => kx_GameData.Instance.GetWeapon(ID);
}
