namespace Orvek.Game;

/// <summary>A weapon that the local player has picked up, with the ammunition it came with.</summary>
public sealed record kx_OnPickUpInfo(int ID, Entity ItemObject, int Clips, int Bullets);
