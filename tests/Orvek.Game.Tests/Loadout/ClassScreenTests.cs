/*
 * Covers the loadout tab: which weapons a class is offered, how a pick reaches its card, the
 * soldier in the menu and the stored preferences, and what leaving the tab does to a running
 * queue. The tests click through the tab with the helpers of Outfitting and read the four cards
 * with Cards. Picks are checked again after leaving the tab or restarting the device, so that a
 * choice which lives only on the open screen would fail.
 */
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

        // Cards show names in capitals and in slot order: primary, secondary, the blade, grenade.
        // Only the first and last were changed here.
        Assert.Equal(["HALBERD", "WARDEN P9", "TALON", "MOLOTOV"], Cards(ann));
        Assert.Equal("Halberd", ann.MenuWeapon.WeaponName);

        ann.Click("tab menu.inventory");
        // Scar-L is free for the second slot because Halberd took its place in the first.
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
        // The space at the end of the key is part of it, and a lookup without it would miss the
        // stored pick. Furrow 28 has the id 27; the number in its name is not its id.
        Assert.Equal((2, 27), (ann.Host.Prefs.GetInt("ClassID"), ann.Host.Prefs.GetInt("PrimaryIDSupport ")));

        ann.Restart();
        ann.Guest().OpenLoadout();
        Assert.True(ann.Sees("SUPPORT CLASS"));
        Assert.Equal("FURROW 28", Cards(ann)[0]);
        Assert.Empty(ann.Misprints());

        ann.Customize();
        Assert.Equal("Scar-L", ann.OnShow.WeaponName);
    }

    [Fact]
    public void Done_while_queued_keeps_the_room_and_the_chat_and_the_match_still_starts()
    {
        using var ground = new Playground();
        var players = ground.Guests("ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        ann.Until("ann: says 'hi'.");
        ann.Queue(SceneNames.FreeForAll);
        var room = ann.Host.Network.Room!.Name;
        ann.Until("00:03");

        ann.OpenLoadout();
        ann.Click("match.classRecon");
        ann.Click("loadout.done");
        ann.Wait(1);

        Assert.Equal(room, ann.Host.Network.Room?.Name);
        // The clock showed 00:03 before the tab was opened, and the waits since add up to 1.3
        // seconds. Reading 00:04 means that the queue went on counting and did not start again.
        Assert.True(ann.Sees("within 30 seconds") && ann.Sees("00:04"));
        Assert.Equal(PlayerClass.Recon, ann.Read(() => kx_ClassManager.Instance.m_Class));
        ann.Spawned(40);
        Assert.Equal(SceneNames.FreeForAll, ann.Host.Scene.Name);
        // Single fails on a repeat as well as on a loss, so the greeting must have reached bob
        // exactly once.
        Assert.Single(bob.Host.Chat.Channels[0].Lines, line => line == ("ann", "says 'hi'."));
    }

    private static string[] Cards(Device player) =>
        [.. player.Host.Scene.Get<kx_ClassCustomize>().Cards.Select(card => card.WeaponNameText.Text)];
}
