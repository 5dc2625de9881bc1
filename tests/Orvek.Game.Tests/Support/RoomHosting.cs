/*
 * Takes players through the lobby and room screens by clicks, typing and keys. Guests ends at the
 * connected main menu, where CreateRoom and JoinRoom start, and both ways of leaving wait until
 * the player is back in the lobby. CreateRoom sets mode, map and size through StepTo, which reads
 * the form's labels to know when to stop.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>What players do on the room screen.</summary>
public static class RoomHosting
{
    /// <summary>Starts players and takes them all to the connected main menu at once.</summary>
    public static Device[] Guests(this Playground ground, params string[] names)
    {
        var players = Array.ConvertAll(names, name => ground.Add(name));
        // Every player begins before the first wait, so the sign-ins overlap instead of queueing.
        Array.ForEach(players, player => player.BeginAsGuest());
        Array.ForEach(players, player => player.UntilInLobby());
        return players;
    }

    extension(Device player)
    {
        public kx_Lobby Lobby => player.Host.Scene.Get<kx_Lobby>();

        /// <summary>Makes a room for twenty, and waits until the others can see it.</summary>
        public void CreateRoom(
            string name,
            GameMode mode = GameMode.TDM,
            string scene = SceneNames.TeamMap,
            string password = ""
        )
        {
            var form = player.Lobby.Rooms;
            player.Click("tab menu.rooms");
            player.Fill("rooms.name", name);
            player.Fill("room password", password);
            player.StepTo("rooms.mode", form.GameModeText, mode.GetName());
            player.StepTo("rooms.map", form.MapNameText, Maps.ByName(scene).Title);
            player.StepTo("rooms.players", form.MaxPlayerText, "20");
            player.Click("rooms.create");
            player.Until(() => player.Host.Network.InRoom);
            // Being in the room is not enough: JoinRoom on another device needs the room's entry
            // to click.
            player.UntilRoomIsListed();
        }

        /// <summary>Presses a room's Join button, and gives the server a moment.</summary>
        public void JoinRoom(string name)
        {
            player.Click("tab menu.rooms");
            player.Click($"join {name}");
            player.Wait(0.3f);
        }

        public void LeaveWaitingRoom()
        {
            player.Click("match.leave");
            player.Click("Confirm");
            player.UntilInLobby();
        }

        // Escape comes first because the leave button is reached from the pause menu;
        // match.leaveNow then confirms.
        public void LeaveMatch()
        {
            player.Key(Key.Escape);
            player.Click("match.leave");
            player.Click("match.leaveNow");
            player.UntilInLobby();
        }

        public void UntilIn(string scene, float seconds = Playground.Patience) =>
            player.Until(() => player.Host.Scene.Name == scene, seconds, scene);

        /// <summary>Whether these words show with nothing over them.</summary>
        public bool Sees(string words)
        {
            var screen = player.Screen;
            // Part of an item's text is enough, in any case, and one uncovered match suffices even
            // if others are covered.
            return screen.Items.Any(item =>
                item.Text.Contains(words, StringComparison.OrdinalIgnoreCase) && !screen.IsCovered(item)
            );
        }

        // Clicks backwards until the label starts with the wanted text, so "20" also accepts a
        // label with words after the number. A label that already fits takes no click.
        private void StepTo(string stepper, Label value, string wanted)
        {
            for (var clicks = 0; !value.Text.StartsWith(wanted); clicks++)
            {
                // Six clicks are allowed, at counts 0 to 5; if the label still differs at 6, the
                // test fails here rather than looping forever.
                Assert.True(clicks < 6, $"{stepper} does not offer {wanted}.");
                player.Click($"{stepper} previous");
            }
        }
    }
}
