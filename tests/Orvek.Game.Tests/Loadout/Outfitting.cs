using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Works the loadout tab and the customizer as a player does, and reads what weapons wear.</summary>
internal static class Outfitting
{
    /// <summary>Long enough for the last row of any list to fade in.</summary>
    private const float RowsSeconds = 2;

    extension(Device player)
    {
        public kx_Customizer OnShow => player.Host.Scene.Get<kx_CustomizerManager>().CurrentCustomizer!;

        public kx_CustomizerWeapon MenuWeapon =>
            player.Host.Scene.Get<CharacterEnviro>().Entity.AllBelow<kx_CustomizerWeapon>().Single(it => it.IsLive);

        /// <summary>Grants weapons, camouflages or outfit items by name.</summary>
        public void Own(params string[] names) =>
            player.Do(() =>
            {
                foreach (var name in names)
                    Ownership.Grant(Ownership.WaresOf(kx_GameData.Instance).Single(ware => ware.Name == name));
            });

        public void OpenLoadout()
        {
            player.Click("tab menu.loadout");
            player.Wait(0.3f);
        }

        public void Customize(LoadoutSlot slot = LoadoutSlot.Primary)
        {
            player.OpenLoadout();
            player.Click($"customize {slot}");
            player.UntilIn(SceneNames.Customizer);
        }

        /// <summary>Opens a slot's list, separating the weapon if it is whole.</summary>
        public void OpenList(kx_AttachType slot)
        {
            if (!player.OnShow.Customize)
                player.Click("separate");
            player.Wait(0.3f);
            player.Click($"slot {slot}");
            player.Wait(RowsSeconds);
        }

        public void Fit(kx_AttachType slot, string name)
        {
            player.OpenList(slot);
            player.Click($"fit {name}");
            player.Wait(0.3f);
        }

        public void SaveAndLeave()
        {
            player.Click("customizer.save");
            player.Click("kit.back");
            player.UntilInLobby();
        }

        /// <summary>What the rows of a kind are named after.</summary>
        public List<string> Rows<T>()
            where T : Component => [.. player.Host.Scene.All<T>().Select(row => row.Name.Split(' ', 2)[1])];
    }

    /// <summary>The names of the attachments that show on a built weapon, and of its camouflage.</summary>
    public static string[] Wears(this kx_CustomizerWeapon weapon) => Wears(weapon.Attachments, weapon.CamoRender);

    public static string[] Wears(this kx_Customizer view) => Wears(view.Attachments, view.CamoRender);

    private static string[] Wears(CustomizerAttachments attachments, CustomizerCamoRender coat) =>
        [
            .. Enumerable
                .Range(0, CustomizerAttachments.SlotCount)
                .SelectMany(slot => attachments[(kx_AttachType)slot])
                .Where(it => it.Model.Active)
                .Select(it => it.Name),
            Camouflage.All.FirstOrDefault(it => it.Material == coat.Render.Material)?.Name ?? Camouflage.FactoryName,
        ];
}
