/*
 * Passes a soldier's one-off events from its owner to the other games, where the matching remote
 * method replays them on the copy, mostly through the weapon it currently shows. Shots and
 * grenades are sent once and are gone. What a later joiner must also know is kept up to date in
 * two ways: the outfit is buffered, and the weapon block is sent again whenever someone enters.
 */
namespace Orvek.Game;

public sealed partial class kx_PlayerSync
{
    public void SendFire(GunType type, Vector3 hitPoint) => View.Call(To.Others, FireSync, type, hitPoint);

    public void SendGrenade(float spread, Vector3 position, Quaternion rotation, Vector3 angular) =>
        View.Call(To.Others, FireGrenadeRpc, spread, position, rotation, angular);

    public void SendGrenadeInHand(bool active) => View.Call(To.Others, SyncOffAmmoGrenade, active);

    public void SendWeaponBlock(bool blocked)
    {
        isWeaponBlocked = blocked;
        View.Call(To.Others, RPCSetWBlocked, blocked);
    }

    /// <summary>Dresses the other games' copies, those of later joiners too. An empty slot travels as 0.</summary>
    public void SendOutfit(Outfit outfit)
    {
        // The values come in the numeric order of the enum, which must match the order of
        // SyncMat's parameters. A new slot needs a further argument here and a further parameter
        // there.
        var ids = Array.ConvertAll(Enum.GetValues<OutfitSlot>(), slot => outfit[slot] ?? 0);
        View.Call(To.Others.Buffered, SyncMat, ids[0], ids[1], ids[2], ids[3], ids[4], ids[5], ids[6], ids[7]);
    }

    public void SendAttachments(int weaponId, string line) => View.Call(To.Others, SyncCustomizer, weaponId, line);

    private void OnPlayerEnteredRoom(Peer newcomer) => SendWeaponBlock(isWeaponBlocked);

    [Remote(From.Owner)]
    private void FireSync(GunType type, Vector3 hitPoint)
    {
        // The weapon stays null until a state update has chosen one, so a shot that arrives
        // earlier is dropped.
        if (CurrenGun is null || PDM.dead)
            return;

        // Grenades have a call of their own, since they also need spread, rotation and spin.
        if (type == GunType.Grenade)
        {
            Log.Warning("Not defined weapon type to sync bullets.");
            return;
        }

        if (type == GunType.Knife)
            CurrenGun.KnifeFire();
        else
            CurrenGun.Fire(hitPoint);
        m_PlayerAnimation.PlayFireAnimation(type);
    }

    [Remote(From.Owner)]
    private void FireGrenadeRpc(float spread, Vector3 position, Quaternion rotation, Vector3 angular) =>
        CurrenGun?.GrenadeFire(spread, position, rotation, angular);

    [Remote(From.Owner)]
    private void SyncOffAmmoGrenade(bool active)
    {
        if (CurrenGun is null)
            Log.Error("Grenade is not active on TPS Player");
        else
            CurrenGun.DesactiveGrenade(active);
    }

    [Remote(From.Owner)]
    private void RPCSetWBlocked(bool blocked)
    {
        isWeaponBlocked = blocked;
        // Unblocking shows nothing here: the next OnUpdate of a living copy brings the current
        // weapon back.
        if (blocked)
            NetworkGuns.HideAll();
        m_PlayerAnimation.OnWeaponBlock(blocked);
    }

    [Remote(From.Owner)]
    private void SyncCustomizer(int weaponId, string line)
    {
        if (NetworkGuns.Find(weaponId) is not { } gun)
            return;

        if (gun.Find<kx_CustomizerWeapon>() is { } weapon)
            weapon.ApplyAttachments(line);
        else
            Log.Warning($"You have not setup the attachments in the TPWeapon: {weaponId}");
    }

    [Remote(From.Owner)]
    private void SyncMat(
        int shirt,
        int balaclava,
        int chestRig,
        int mask,
        int pockets,
        int pants,
        int shemagh,
        int jacket
    ) => Find<CharacterCustomizer>()?.ApplyMat([shirt, balaclava, chestRig, mask, pockets, pants, shemagh, jacket]);
}
