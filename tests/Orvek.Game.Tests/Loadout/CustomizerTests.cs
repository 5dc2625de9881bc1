/*
 * Covers the weapon customizer: reading and writing the stored line of five ids, fitting and
 * saving parts, the warning on leaving, random picks, and the motion of a weapon that comes apart.
 * The tests reach the screen through Customize or by loading its scene, act through the helpers of
 * Outfitting, and compare what the weapon wears with the preferences. A pick is only provisional
 * until it is saved, and saving covers just the weapon on show.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

public sealed class CustomizerTests : IDisposable
{
    /// <summary>
    /// The test runner builds a new instance of the class for each test case, so every case gets
    /// its own ground and Dispose ends it.
    /// </summary>
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    /// <summary>
    /// The first five fields must all be whole numbers that fit an int. Anything after the fifth is
    /// ignored, even the x in the second case. Too few fields, letters, an empty line or a number
    /// beyond 2,147,483,647 give null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("0,2,1,0,3", "0,2,1,0,3")]
    [InlineData("1,0,2,0,5,9,x", "1,0,2,0,5")]
    [InlineData("1,2", null)]
    [InlineData("a,b,c,d,e", null)]
    [InlineData("1,2,3,4,99999999999", null)]
    [InlineData("", null)]
    public void A_line_is_five_numbers_or_nothing(string line, string? read) =>
        Assert.Equal(
            read,
            kx_CustomizerData.DecompileLine(line) is { } ids ? kx_CustomizerData.CompileArray(ids) : null
        );

    [Fact]
    public void Every_attachment_and_camouflage_reads_well_in_every_language()
    {
        var ann = ground.Add("ann").Guest();
        ann.Customize();
        var manager = ann.Host.Scene.Get<kx_CustomizerManager>();
        var views = manager.m_Manager.AllBelow<kx_Customizer>();
        // Each name is kept once, with the first weapon and slot that offer it, which keeps the
        // walk through all languages short. ToList runs the query now; without it the device would
        // be read again for every language.
        var choices = (
            from view in views
            from slot in Enum.GetValues<kx_AttachType>()
            from option in ann.Read(() =>
                slot == kx_AttachType.Camo
                    ? view.Camos.Select(it => (it.Name, it.ID))
                    : view.Attachments[slot].Select(it => (it.Name, it.ID))
            )
            select (Weapon: views.IndexOf(view), Slot: slot, option.Name, option.ID)
        )
            .DistinctBy(it => it.Name)
            .ToList();

        foreach (var language in Enumerable.Range(0, LanguageFiles.All.Count))
        {
            ann.Do(() => kx_Localization.Instance.SetLanguage(language));
            foreach (var (weapon, slot, _, id) in choices)
            {
                ann.Do(() => Show(weapon, slot, id));
                ann.Wait(0.2f);
                Assert.Empty(ann.Read(() => ann.Screen.Problems()));
                Assert.False(ann.Screen.Shows("No Defined"));
            }
        }

        void Show(int weapon, kx_AttachType slot, int id)
        {
            manager.Enabled_Firts(weapon);
            // Enabled_Firts has just changed the weapon on show, so this asks the new one whether
            // it is already apart before separating it.
            if (!ann.OnShow.Customize)
                manager.Separate();
            if (slot == kx_AttachType.Camo)
                manager.OnSelectCamo(id);
            else
                manager.OnSelectAttachment(slot, id);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picks_are_stored_only_by_saving_and_any_pick_after_that_warns_again(bool touch)
    {
        var ann = ground.Add("ann", touch).Guest();
        ann.Own("Tiger");
        ann.Customize();
        ann.Fit(kx_AttachType.Suppressers, "Suppressor");
        Assert.Empty(ann.Misprints());
        ann.Fit(kx_AttachType.Camo, "Tiger");
        Assert.Equal(["Factory", "Tiger"], ann.Rows<kx_AttachmentInfoButton>());
        // Both picks already show on the weapon, but nothing may be stored before the save button
        // is clicked.
        Assert.False(ann.Host.Prefs.Has("cmz.att.Scar-L"));

        ann.Click("customizer.save");
        // This pick comes after the save and is dropped on leaving, so Tiger must still be stored
        // and worn at the end.
        ann.Click("fit Factory");
        ann.Click("kit.back");
        ann.Wait(0.3f);
        ann.Click("customizer.leave");
        ann.UntilInLobby();

        // The ids stand in slot order: suppressor, sights, foregrip, magazine, camouflage.
        // Suppressor is 1, three slots keep their standard part at 0, and Tiger is 7.
        Assert.Equal("1,0,0,0,7", ann.Host.Prefs.GetText("cmz.att.Scar-L"));
        Assert.Equal("Scar-L", ann.Host.Prefs.GetText("cmz.cweapon"));
        Assert.Equal(
            ["Suppressor", "Iron Sights", "No Foregrip", "Standard Magazine", "Tiger"],
            ann.MenuWeapon.Wears()
        );
    }

    [Fact]
    public void A_fresh_device_opens_the_issued_sidearm_and_comes_back_to_the_region_it_chose()
    {
        var ann = ground.Add("ann").Guest();
        // Taking a region other than the current one makes the change real whatever the device
        // starts with.
        var region = Enum.GetValues<Region>().Last(it => it != ann.Host.Network.Region);
        ann.Do(() =>
        {
            ann.Lobby.serverDropdown.Index = (int)region;
            ann.Lobby.ChangeServerCloud(ann.Lobby.serverDropdown);
        });
        ann.Wait(1);
        ann.UntilInLobby();

        ann.Customize(LoadoutSlot.Secondary);
        Assert.Equal("Warden P9", ann.OnShow.WeaponName);
        // The customizer runs without a connection, so the chosen region has to be found again
        // when the lobby reconnects.
        Assert.False(ann.Host.Network.IsConnected);
        ann.SaveAndLeave();

        Assert.Equal(region, ann.Host.Network.Region);
    }

    [Fact]
    public void Randomizing_picks_only_owned_camouflages_and_saving_another_weapon_does_not_hide_the_loss()
    {
        var ann = ground.Add("ann").Guest();
        ann.Own("Magma");
        ann.Customize();
        HashSet<string> seen = [];
        // Twenty draws make it very likely that both owned coats turn up, and a coat that is not
        // owned would break the exact match. The camouflage is the last entry of Wears.
        for (var i = 0; i < 20; i++)
        {
            ann.Click("customizer.randomize");
            ann.Wait(0.2f);
            seen.Add(ann.OnShow.Wears()[^1]);
        }
        Assert.Equal(["Factory", "Magma"], seen.Order());

        // The first weapon still has an unsaved random look. Saving Talon stores Talon alone, so
        // leaving must still warn.
        ann.Click("show Talon");
        ann.Wait(0.4f);
        Assert.Equal("Talon", ann.OnShow.WeaponName);
        ann.Click("customizer.save");
        ann.Click("kit.back");
        ann.Until("Leave without saving?");
    }

    [Fact]
    public void The_weapon_turns_comes_apart_and_is_whole_again_even_in_the_middle_of_a_change()
    {
        var ann = ground.Add("ann").Guest();
        ann.Own("Tiger");
        ann.Customize();
        var (view, sight) = (ann.OnShow, ann.OnShow.Positions.Root((int)kx_AttachType.Sights));
        // The resting place is noted while the weapon is whole, to tell later whether the sight
        // really came back to it.
        var seat = sight.LocalPosition;

        ann.Drag(new(600, 250), new(600, 560));
        Assert.Equal(40, Math.Abs(view.rooty));
        ann.Click("autorotate");
        ann.Wait(2);
        Assert.InRange(view.rooty, -0.1f, 0.1f);

        ann.OpenList(kx_AttachType.Sights);
        // Turning and being apart exclude each other. Opening the list switched the turning off,
        // and switching it on below puts the weapon together again.
        Assert.True(ann.Sees("AUTOROTATE [OFF]") && ann.Sees("UNITE"));
        Assert.True(sight.LocalPosition.Y > seat.Y + 0.03f);

        ann.Click("fit Red Dot");
        // The new sight, the new coat and the reunion follow each other without a wait, so the
        // parts are called back in the middle of a change. They must still end at their seat and
        // at full size.
        ann.Do(() => view.ChangeCamo(7));
        ann.Click("autorotate");
        ann.Wait(0.5f);
        Assert.True(ann.Sees("AUTOROTATE [ON]") && ann.Sees("SEPARATE"));
        Assert.Empty(ann.Rows<kx_AttachmentInfoButton>());
        Assert.True(Vector3.Distance(seat, sight.LocalPosition) < 1e-4f && sight.LocalScale == Vector3.One);
        Assert.Equal(("Red Dot", "Tiger"), (view.Wears()[1], view.Wears()[^1]));

        ann.Click("customizer.revert");
        ann.Wait(0.3f);
        Assert.Equal([0, 0, 0, 0, 0], ann.OnShow.AttachmentsIDs);
    }

    /// <summary>
    /// Either build number must lead to the same customizer. The id 999 belongs to no weapon, so
    /// the first one is shown instead.
    /// </summary>
    [Theory]
    [InlineData(4, Arsenal.Molotov, "Molotov")]
    [InlineData(5, 999, "Scar-L")]
    public void Both_build_numbers_open_it_on_the_weapon_handed_over_or_else_the_first(int scene, int id, string shown)
    {
        var ann = ground.Add("ann");
        ann.Do(() => kx_GameData.Instance.silahDeger = id);
        ann.Host.LoadScene(scene);
        ann.UntilIn(SceneNames.Customizer);

        Assert.Equal(shown, ann.OnShow.WeaponName);
    }
}
