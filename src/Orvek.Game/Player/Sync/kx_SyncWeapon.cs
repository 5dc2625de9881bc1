/*
 * Forwards weapon events to the kx_PlayerSync found from the root of the entity's hierarchy, and
 * does nothing where there is none.
 */
namespace Orvek.Game;

/// <summary>Tells the other games what the local player's weapons do.</summary>
public sealed class kx_SyncWeapon : Component
{
    /// <summary>
    /// A search that finds nothing is not remembered, so the next call searches again.
    /// </summary>
    private kx_PlayerSync? Sync => field ??= Entity.Root.Find<kx_PlayerSync>();

    public void Firing(GunType type, Vector3 hitPoint) => Sync?.SendFire(type, hitPoint);

    public void FiringGrenade(float spread, Vector3 position, Quaternion rotation, Vector3 angular) =>
        Sync?.SendGrenade(spread, position, rotation, angular);

    public void SyncOffAmmoGrenade(bool active) => Sync?.SendGrenadeInHand(active);

    public void SetBlockWeapon(bool blocked) => Sync?.SendWeaponBlock(blocked);
}
