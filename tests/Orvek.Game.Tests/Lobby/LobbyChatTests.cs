/*
 * Follows a chat line from the typing to the lines, channels and log entries on other clients, and
 * tests the sealing of messages on its own, without a client. Arrive signs a player in and waits
 * for that player's greeting, so the chat is connected before anything is said. Say types into the
 * chat field, where a leading backslash makes the line a command and other text goes to the open
 * channel. What must not spread is checked on a client that took no part.
 */
using Orvek.Drive;
using Orvek.Online;
using Orvek.Protocol;

namespace Orvek.Game.Tests;

public sealed class LobbyChatTests : IDisposable
{
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_newcomer_reads_earlier_lines_literally_and_a_flood_is_cut_short()
    {
        var ann = Arrive("ann");
        Say(ann, "<b>anyone</b> for a duo?");
        var bob = Arrive("bob");
        // Bob came after this was said, so it has to reach him as history, with the tags shown as
        // text.
        bob.Until("ann: <b>anyone</b> for a duo?");
        ann.Until("bob: says 'hi'.");

        // Publishes directly, past the text field, so the limits have to hold without the help of
        // the screen.
        ann.Do(() =>
        {
            for (var i = 0; i < 40; i++)
                ann.Host.Chat.Publish("General", new string('x', 500));
        });
        ground.Wait(1);

        var flood = bob.Host.Chat.Channels[0].Lines.Where(line => line.Text.StartsWith('x')).ToList();
        // Of 40 lines at least one and at most 12 may arrive, each cut from 500 letters to the
        // longest allowed. The flood costs lines but not the connection, as the last check shows.
        Assert.InRange(flood.Count, 1, 12);
        Assert.All(flood, line => Assert.Equal(Wire.LongestChatLine, line.Text.Length));
        Assert.True(ann.Host.Network.InLobby);
    }

    [Fact]
    public void Private_messages_channels_and_statuses_reach_only_whom_they_are_for()
    {
        var (ann, bob, cat) = (Arrive("ann"), Arrive("bob"), Arrive("cat"));

        // The comma belongs to the message: the first word is the name and the rest is text, kept
        // whole.
        Say(ann, @"\msg bob meet me, at noon");
        // Opens the private channel first, because Say writes to whichever channel is open.
        bob.Click("@ann");
        bob.Until("ann: meet me, at noon");
        Say(bob, "gladly");
        ann.Click("@bob");
        ann.Until("bob: gladly");
        Say(ann, @"\clear");
        Assert.False(ann.Screen.Shows("@bob"));

        Say(ann, @"\j clan");
        Say(bob, @"\s clan");
        Say(ann, "north side");
        bob.Until("ann: north side");
        Say(bob, @"\u clan");
        Say(ann, @"\state 3,back soon");
        Say(ann, @"\s");
        Say(ann, "test");
        Say(ann, @"\help");

        // Cat is the bystander: no private tab, no clan channel and nothing but greetings in
        // General. The status is public, so that alone turns up in cat's log.
        Assert.Equal("General", Assert.Single(cat.Host.Chat.Channels).Name);
        Assert.DoesNotContain(cat.Host.Chat.Channels[0].Lines, line => line.Text != "says 'hi'.");
        Assert.Null(bob.Host.Chat.Find("clan"));
        Assert.Contains(cat.Log, entry => entry.Text == "status: ann is 3. Msg:i am state 3 back soon");
        Assert.Single(ann.Log, entry => entry.Text.EndsWith("is invalid."));
        Assert.Contains(ann.Log, entry => entry.Text == "Message with byte[].Length: 2048");
    }

    [Fact]
    public void A_sealed_message_opens_only_for_its_other_end_and_only_unaltered()
    {
        // Each end combines its own key with the other's public key, and both arrive at the same
        // seal. That is why the server can open what the game closed.
        var (game, server, stranger) = (new ChatKey(), new ChatKey(), new ChatKey());
        var box = game.SealWith(server.PublicKey).Close("at noon"u8);

        Assert.Equal(-1, box.AsSpan().IndexOf("noon"u8));
        Assert.Equal("at noon"u8.ToArray(), server.SealWith(game.PublicKey).Open(box));
        // A stranger's key, a box cut to nine bytes and a box offered as a public key all end in
        // the same exception, so a caller has one type to catch.
        Assert.Throws<MalformedMessageException>(() => stranger.SealWith(game.PublicKey).Open(box));
        Assert.Throws<MalformedMessageException>(() => server.SealWith(game.PublicKey).Open(box.AsSpan(0, 9)));
        Assert.Throws<MalformedMessageException>(() => server.SealWith(box));
    }

    /// <summary>
    /// The click puts the keyboard in the field, and the wait lets the line arrive before the next
    /// step looks for it.
    /// </summary>
    private static void Say(Device player, string line)
    {
        player.Click("lobbyChat.placeholder");
        player.Type(line);
        player.Key(Key.Enter);
        player.Wait(0.4f);
    }

    private Device Arrive(string name)
    {
        var player = ground.Add(name);
        player.Guest();
        player.Until($"{name}: says 'hi'.");
        return player;
    }
}
