/*
 * Puts a show soldier on the stand and gives it an outfit component and a weapon component. The
 * local function Weapon makes the weapon for an id in the rig's socket, leaves it inactive and
 * records its support, which ForeGripOf reads later.
 */
namespace Orvek.Content;

/// <summary>The soldier on the main menu's podium, in the player's outfit and with their primary weapon.</summary>
internal static class MenuSoldier
{
    public static SoldierRig Build(Entity stand)
    {
        var rig = SoldierRig.BuildForShow(stand);
        var foreGrips = new Entity?[Arsenal.Weapons.Count];
        rig.Entity.Add(new CharacterCustomizer { playerSkinMat = Outfits.MaterialNames, Body = rig.Wardrobe });
        rig.Entity.Add(
            new CharacterEnviro
            {
                Bones = rig.Bones,
                Weapons = new(Arsenal.Weapons.Count, Weapon),
                ForeGripOf = weapon => foreGrips[weapon.WeaponID],
            }
        );
        return rig;

        kx_CustomizerWeapon Weapon(int id)
        {
            var model = WeaponModel.Build(rig.WeaponSocket, Arsenal.Weapons[id], ModelDetail.Close);
            (model.Root.Active, foreGrips[id]) = (false, model.Support);
            // Supports are stored by the id given here but read by WeaponID, so a design's Id must
            // equal its place in Arsenal.Weapons.
            var weapon = Customizing.For(model, Arsenal.Weapons[id]);
            weapon.ApplyOnStart = true;
            return model.Root.Add(weapon);
        }
    }
}
