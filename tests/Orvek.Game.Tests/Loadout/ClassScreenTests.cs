namespace Orvek.Game.Tests;

public sealed class ClassScreenTests
{
    [Fact]
    public void Assault_is_offered_what_is_owned_and_a_pick_shows_on_its_card_and_in_the_soldiers_hands()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.Own("Halberd", "Molotov");
        ann.OpenLoadout();
        Assert.Equal(["Scar-L", "Warden P9", "Halberd", "Sable 45"], ann.Rows<kx_ClassInfoUI>());

        ann.Click("equip Halberd");
        ann.Click("slot Grenade");
        Assert.Equal(["Grenade", "Molotov"], ann.Rows<kx_ClassInfoUI>());
        ann.Click("equip Molotov");
        ann.Click("loadout.done");
        ann.Wait(1);
        ann.UntilInLobby();
        ann.OpenLoadout();

        Assert.Equal(["HALBERD", "WARDEN P9", "TALON", "MOLOTOV"], Cards(ann));
        Assert.Equal("Halberd", ann.MenuWeapon.WeaponName);

        ann.Click("tab menu.inventory");
        ann.PressInRow("Scar-L", "inventory.secondary");
        ann.OpenLoadout();
        Assert.Equal("SCAR-L", Cards(ann)[1]);
    }

    [Fact]
    public void Another_class_has_weapons_of_its_own_and_is_remembered_but_the_wrench_opens_Assaults()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.OpenLoadout();
        ann.Click("match.classSupport");
        ann.Click("equip Furrow 28");
        Assert.Equal((2, 27), (ann.Host.Prefs.GetInt("ClassID"), ann.Host.Prefs.GetInt("PrimaryIDSupport ")));

        ann.Restart();
        ann.Guest().OpenLoadout();
        Assert.True(ann.Sees("SUPPORT CLASS"));
        Assert.Equal("FURROW 28", Cards(ann)[0]);
        Assert.Empty(ann.Misprints());

        ann.Customize();
        Assert.Equal("Scar-L", ann.OnShow.WeaponName);
    }

    private static string[] Cards(Device player) =>
        [.. player.Host.Scene.Get<kx_ClassCustomize>().Cards.Select(card => card.WeaponNameText.Text)];
}
