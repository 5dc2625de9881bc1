namespace Orvek.Game;

/// <summary>Tells everybody of the weapons that are picked up.</summary>
public sealed class kx_PickGunManager : kx_NetworkHelper;
