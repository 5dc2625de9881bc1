/*
 * Compares what a player wears or carries with what another client shows of that player. CopyOf
 * finds the player's body in the watcher's scene, and Held goes on from there to the weapon in
 * hand. Changes are made on the owner's side and given time to travel before the watcher is read.
 * Outfits and attachments are also set before the watcher joins, so they have to reach a late
 * joiner as well.
 */
namespace Orvek.Game.Tests;

public sealed class SeenByOthersTests
{
    private const int BlueShirt = 1;
    private const int BlackMask = 12;
    private const int SkullMask = 18;
    private const int YellowPants = 28;

    [Fact]
    public void A_late_joiner_sees_the_outfit_and_stops_seeing_what_is_taken_off()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var dresser = ann.Body.Get<CharacterCustomizer>();
        // The skull mask takes the place of the black one put on before it, and its preference
        // goes too. The numbers 42 and -1 leave no trace in the outfit bob sees.
        ann.Do(() => Array.ForEach([BlueShirt, BlackMask, SkullMask, YellowPants, 42, -1], dresser.AddEquipment));
        Assert.False(ann.Host.Prefs.Has("Mask_black"));
        // The preference holds the item's own number, 18, and not a mere flag.
        Assert.Equal(SkullMask, ann.Host.Prefs.GetInt("Mask_scull"));

        var bob = arena.Join("bob");
        var seen = bob.CopyOf(ann).GetBelow<Wardrobe>();
        Assert.Equal(Outfit.Of(BlueShirt, SkullMask, YellowPants), seen.Outfit);
        Assert.Equal(default, ann.CopyOf(bob).GetBelow<Wardrobe>().Outfit);

        // All three are asked to go, yet the trousers stay. The wardrobe read afterwards is the
        // one found before, so the change has to reach a copy that already exists.
        ann.Do(() => Array.ForEach([BlueShirt, SkullMask, YellowPants], dresser.RemoveEquipment));
        ann.Wait(0.3f);
        Assert.Equal(Outfit.Of(YellowPants), seen.Outfit);
    }

    [Fact]
    public void Each_weapon_shows_its_own_line_to_a_late_joiner_and_bad_lines_change_nothing()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var ann = arena.Ground.Add("ann");
        // The fields go by position: the third stands for the grip and the last for the finish, so
        // 7 ends the rifle's list with Tiger and the 8 below gives the pistol Zebra.
        ann.Host.Prefs.SetText("cmz.att.Scar-L", "1,0,1,1,7");
        ann.Host.Prefs.SetText("cmz.att.Warden P9", "1,0,0,0,8");
        arena.Join(ann);
        var bob = arena.Join("bob", Team.Recon);
        bob.Wait(0.3f);
        string[] rifle = ["Suppressor", "Iron Sights", "Vertical Grip", "Extended Magazine", "Tiger"];
        Assert.Equal(rifle, ann.Gun.Get<kx_CustomizerWeapon>().Wears());
        Assert.Equal(rifle, Held(bob, ann).Wears());
        Assert.Equal("Factory", Held(ann, bob).Wears()[^1]);

        var sync = ann.Body.Get<kx_PlayerSync>();
        // Too few fields, then a slot that does not exist. The third line counts in part: -1 takes
        // the grip off, while 500 leaves the finish at Tiger.
        ann.Do(() => sync.SendAttachments(0, "0,0"));
        ann.Do(() => sync.SendAttachments(-5, "0,0,0,0,0"));
        ann.Do(() => sync.SendAttachments(0, "1,0,-1,1,500"));
        ann.Wait(0.3f);
        Assert.Equal(rifle.Except(["Vertical Grip"]), Held(bob, ann).Wears());

        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Equal(("Warden P9", "Zebra"), (Held(bob, ann).WeaponName, Held(bob, ann).Wears()[^1]));
    }

    /// <summary>
    /// The same purchase is tried on two maps: Wisp is carried on the first, while free for all
    /// hands out Scar-L regardless.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Target, "Wisp")]
    [InlineData(SceneNames.FreeForAll, "Scar-L")]
    public void A_bought_weapon_is_carried_except_in_free_for_all_even_if_it_fills_both_slots(string scene, string held)
    {
        using var ground = new Playground();
        var (ann, bob) = (ground.Add("ann").Guest(), ground.Add("bob").Guest());
        ann.Own("Wisp");
        ann.Click("tab menu.inventory");
        ann.PressInRow("Wisp", "inventory.primary");
        ann.PressInRow("Wisp", "inventory.secondary");
        ann.Click("tab menu.play");
        ann.QueueWithoutBots(scene);
        bob.QueueWithoutBots(scene);
        ann.Spawned();
        bob.Spawned();
        // Goes through both slots and ends on the first. The wait comes before the key, so an
        // earlier switch is over when the next is asked for.
        foreach (var key in (Key[])[Key.Digit2, Key.Digit1])
        {
            ann.Wait(Shooting.SwitchSeconds);
            ann.Key(key);
        }
        ann.Wait(2 * Shooting.SwitchSeconds);
        // A falling count proves that the weapon can fire after the switching, and not just that
        // it is shown.
        var loaded = ann.State.Ammo;
        ann.Mouse();
        ann.Wait(0.3f);
        Assert.True(ann.State.Ammo < loaded);
        Assert.Equal(held, Held(bob, ann).WeaponName);
    }

    /// <summary>The weapon in another player's hands, as the watcher sees it.</summary>
    internal static kx_CustomizerWeapon Held(Device watcher, Device other) =>
        watcher.CopyOf(other).Get<kx_PlayerSync>().CurrenGun!.Get<kx_CustomizerWeapon>();
}
