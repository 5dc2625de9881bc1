/*
 * Holds the weapon catalogue to what other code looks up in it by number, name and type, and
 * checks that each call to Arsenal.Catalogue gives skins whose unlocking stays with that caller.
 */
namespace Orvek.Content.Tests;

public sealed class ArsenalTests
{
    [Fact]
    public void The_catalogue_has_the_weapons_that_the_rules_name()
    {
        var data = GameDataAsset.Make();

        // Each id must equal the weapon's place in the list, counted from 0, because weapons are
        // also fetched by using the id as an index.
        Assert.Equal(Enumerable.Range(0, data.AllWeapons.Count), Arsenal.Weapons.Select(weapon => weapon.Id));
        Assert.Distinct(data.AllWeaponStringList());
        Assert.All(
            ["Scar-L", "AWM", "Two Axe", "Grenade", "Molotov"],
            name => Assert.NotEqual(-1, data.GetWeaponID(name))
        );
        // Equality with the whole enum means that every gun type has at least one weapon.
        Assert.Equal(Enum.GetValues<GunType>(), data.AllWeapons.Select(weapon => weapon.Type).Distinct().Order());
        Assert.Equal(
            [4, 12, 28],
            Arsenal.Weapons.Where(weapon => weapon.Handling.IsScoped).Select(weapon => weapon.Id)
        );
        Assert.Equal(
            [
                (0, GunType.Machinegun),
                (1, GunType.Pistol),
                (2, GunType.Knife),
                (3, GunType.Grenade),
                (21, GunType.Pistol),
            ],
            data.AllWeapons.Index()
                .Where(weapon => weapon.Item.unlock)
                .Select(weapon => (weapon.Index, weapon.Item.Type))
        );
    }

    [Fact]
    public void Every_camouflage_is_sold_once_and_one_players_purchases_are_their_own()
    {
        var skins = Arsenal.Catalogue().SelectMany(weapon => weapon.Gunskin).ToList();
        Assert.Equal(
            Camouflage.All.Select(camouflage => camouflage.Name).Order(),
            skins.Select(skin => skin.skinName).Order()
        );

        // Unlocks everything in the first catalogue, then asks for a second: a skin object shared
        // by both would show up unlocked there.
        skins.ForEach(skin => skin.unlock = true);
        Assert.DoesNotContain(Arsenal.Catalogue().SelectMany(weapon => weapon.Gunskin), skin => skin.unlock);
    }
}
