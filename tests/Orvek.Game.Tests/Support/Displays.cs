/*
 * Puts content on a device's match display by raising the game's own events and calling its
 * singletons, while Say goes by real keys. Work on the singletons runs through the device's Read
 * and Do, so it lands in that player's game. CrowdTheDisplay fills the display inside one Do, then
 * adds two kills through Scores.
 */
namespace Orvek.Game.Tests;

/// <summary>Fills the match display, and reads it.</summary>
public static class Displays
{
    extension(Device player)
    {
        public kx_UIReferences Hub => player.Read(() => kx_UIReferences.Instance);

        public T The<T>()
            where T : Component => player.Host.Scene.Get<T>();

        /// <summary>The feed's rows, newest first.</summary>
        public List<kx_KillFeedUI> Feed => player.Hub.KillfeedPanel.Entity.AllBelow<kx_KillFeedUI>();

        /// <summary>Reports a kill by this player to their own display, as the damage handling does.</summary>
        public void Scores(string victim = "bob", string weapon = "Scar-L", bool headShot = false) =>
            player.Do(() => kx_EventHandler.OnKillEvent(new LocalKillInfo(victim, weapon, headShot, 50)));

        public void Say(string text, Key opener = Key.T)
        {
            player.Key(opener);
            player.Type(text);
            player.Key(Key.Enter);
            player.Wait(0.2f);
        }

        /// <summary>Makes every part of the display show at once, each at its fullest.</summary>
        public void CrowdTheDisplay(string first, string second)
        {
            player.Do(() =>
            {
                var (hub, texts) = (kx_UIReferences.Instance, kx_Localization.Instance);
                for (var i = 0; i < 9; i++)
                {
                    // Nine kills cover weapons 0 to 8 with the sides alternating; at i = 0, 3 and
                    // 6 the killer is this player, otherwise it is first.
                    var (weapon, side) = (kx_GameData.Instance.GetWeapon(i), i % 2 == 0 ? "Delta" : "Recon");
                    var how = $"{texts.GetText(TextNumbers.FeedKilled)} [{weapon.Name}]";
                    kx_EventHandler.KillEvent(i % 3 == 0 ? player.Name : first, second, how, side, i, i % 4);
                    // The lines grow with i: at 0 nothing follows the name, at 8 the words repeat
                    // eight times, 64 characters.
                    kx_ChatRoom.Instance.AddLine($"[ALL] [{first}]:{string.Concat(Enumerable.Repeat("go left ", i))}");
                }
                hub.AddLeftNotifier("+25 Health");
                hub.AddLeftNotifier("+90 Scar-L Bullets");
                hub.alarmTest.Text = texts.GetText(TextNumbers.TargetIsYou);
                hub.SetPickUp(true, id: 3);
                hub.PlayerUI.LoadoutUI!.ChangeWeapon(1);
                // A chat that is already open is left as it is.
                if (!kx_GameData.Instance.isChating)
                    kx_ChatRoom.Instance.SetChat();
            });
            player.Scores(second);
            player.Scores(second);
            player.Wait(0.6f);
        }
    }
}
