/*
 * Drives the match chat through the keyboard and touch controls and reads back both the stored
 * messages and what the screen shows. Lines sent by one player are compared on the devices of the
 * others, which shows who receives them. Other tests cover keys pressed while typing, the bounds
 * on stored lines, and the room that the chat, the pause menu and the key guide leave each other
 * in each language. Expected lines carry a channel mark and the sender's name before the text.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>The chat of a match.</summary>
public sealed class MatchChatTests
{
    [Fact]
    public void A_line_is_sent_once_shown_literally_and_for_the_team_reaches_only_the_team()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, mate, rival) = (arena.Join("ann"), arena.Join("mate"), arena.Join("rival", Team.Recon));
        ann.Say("<color=red>hi</color>");
        // Y opens the input for the team, so this line must not reach rival.
        ann.Say("left side", Key.Y);

        string[] both = ["[ALL] [ann]:<color=red>hi</color>", "[TEAM] [ann]:left side"];
        Assert.Equal(both, Heard(ann));
        Assert.Equal(both, Heard(mate));
        Assert.Equal(both[..1], Heard(rival));
        Assert.True(rival.Screen.Shows(both[0]));
        Assert.False(ann.Read(() => kx_GameData.Instance.isChating) || ann.Host.Widgets.IsTyping);

        // Old lines leave the screen by themselves, and opening the input with T brings them back.
        arena.Wait(8);
        Assert.False(rival.Screen.Shows(both[0]));
        rival.Key(Key.T);
        Assert.True(rival.Screen.Shows(both[0]));
    }

    [Fact]
    public void Keys_are_text_while_typing_and_Escape_only_closes_the_input()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        // The place is taken after a short pause, so that any settling after the spawn is not
        // counted as walking.
        ann.Wait(0.5f);
        var place = ann.Body.Position;
        ann.Key(Key.T);
        // Outside the input W would walk and Tab would open the map. With the input open they must
        // do neither.
        ann.Keys([Key.W, Key.Tab, Key.M], 0.4f);
        ann.Type("unsent");
        ann.Key(Key.Escape);

        Assert.InRange(Vector3.Distance(place, ann.Body.Position), 0, 0.05f);
        Assert.False(
            ann.Hub.isMenuActive || ann.The<kx_ChatRoom>().InputUI.Active || ann.The<kx_MiniMap>().isFullScreen
        );
        Assert.Empty(Heard(ann));
    }

    [Fact]
    public void Touch_can_write_to_the_team_and_only_seven_bounded_lines_are_kept()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var ann = arena.Join("ann", touch: true);
        ann.Click("Chat");
        ann.Click("Chat target");
        ann.Type("go");
        ann.Click("Send");
        ann.Until("[TEAM] [ann]:go");

        var chat = ann.The<kx_ChatRoom>();
        for (var line = 0; line < 8; line++)
            ann.Do(() => chat.SetChat($"{line}\n{new string('x', 500)}"));
        ann.Wait(0.3f);
        Assert.Equal(7, chat.messages.Count);
        Assert.Equal($"[TEAM] [ann]:1 {new string('x', kx_ChatRoom.LongestText - 2)}", chat.messages[0]);
    }

    /// <remarks>The menu is the whole card of the pause window; the chat's lines are its shown labels.</remarks>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    [InlineData(3440, 1080, false)]
    [InlineData(1920, 1200, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 768, true)]
    public void The_match_menu_its_key_guide_and_every_line_of_the_chat_leave_each_other_clear(
        int width,
        int height,
        bool failingDisk
    )
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        if (failingDisk)
        {
            // Writing a setting while the disk is full brings up the notice about unsaved data,
            // one more thing the layout has to find room for.
            ann.FillDisk(true);
            ann.Do(() => ann.Host.Prefs.SetInt("anything", 1));
        }
        ann.Do(() => ann.Host.ScreenSize = new Vector2(width, height));
        // Forty words make a line of 239 characters, long enough to test a chat line that needs
        // much room.
        var longLine = string.Join(' ', Enumerable.Repeat("three", 40));
        foreach (var line in (string[])["one", longLine, "two"])
            ann.Say(line);
        ann.Key(Key.Escape);
        ann.Wait(0.5f);
        Assert.Equal(failingDisk, ann.Screen.Shows(NoticeChecks.Unsaved));

        // Faults are gathered over all languages, so one failing run lists every overlap and not
        // just the first.
        List<string> faults = [];
        var (languages, first) = ann.Read(() =>
            (kx_Localization.Instance.Languages.Count, kx_Localization.Instance.CurrentLanguageID)
        );
        for (var language = 0; language < languages; language++)
        {
            var id = language;
            ann.Do(() => kx_Localization.Instance.SetLanguage(id));
            ann.Wait(0.1f);
            var (guide, menu, lines) = ann.Read(() =>
            {
                var scene = ann.Host.Scene;
                var keys = scene.All<Panel>().Single(panel => panel.Name == "Keys");
                var resume = scene.All<Button>().Single(button => button is { Name: "match.resume", IsShown: true });
                var card = resume.Entity;
                // The card has no direct handle here, so the search climbs from the resume button
                // to the first parent with a panel named Card.
                while (card.Find<Panel>() is not { Name: "Card" })
                    card = card.Parent!;
                var chat = scene.All<Widget>().Single(widget => widget.Name == "Chat lines");
                var shown = chat
                    .Entity.AllBelow<Label>()
                    .Where(label => label.IsShown)
                    .Select(label => label.ScreenRect);
                // A hidden guide gives an empty rectangle, which would overlap nothing. The check
                // for emptiness below keeps that from passing unnoticed.
                return (keys.IsShown ? keys.ScreenRect : default, card.Find<Panel>()!.ScreenRect, shown.ToList());
            });
            Assert.False(guide.IsEmpty);
            // The three lines said above and the one that the chat starts with make four.
            Assert.Equal(4, lines.Count);
            if (!menu.Intersect(guide).IsEmpty)
                faults.Add($"language {id}: the menu {menu} runs into the key guide {guide}");
            foreach (var line in lines)
            {
                if (!line.Intersect(guide).IsEmpty)
                    faults.Add($"language {id}: {line} is under the key guide {guide}");
                if (!line.Intersect(menu).IsEmpty)
                    faults.Add($"language {id}: {line} is under the menu {menu}");
            }
        }
        ann.Do(() => kx_Localization.Instance.SetLanguage(first));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The first message is there before anybody speaks, so it is left out. This holds only while
    /// fewer lines are kept than the limit, as the oldest then drop out.
    /// </summary>
    private static string[] Heard(Device player) => [.. player.The<kx_ChatRoom>().messages.Skip(1)];
}
