/*
 * Eve, joined or connected like any player, sends bytes of her own making through Wire.Forge,
 * which puts one message in a packet, or ForgePacket, which sets the whole packet. The tests then
 * check that the others keep their state, their connection and a working room or chat. Some forge
 * one exact message, others take recorded messages and pass them through Mutate with a seeded
 * Dice, so that a failing run can be repeated. Many end with an ordinary action after the damage,
 * because surviving it is only half of what is asked.
 */
using Concentus;

namespace Orvek.Online.Tests;

/// <summary>Players who send what they should not: forged, damaged and endless messages.</summary>
public sealed class HostileTests
{
    private readonly World world = new();

    /// <summary>
    /// Begins a message by hand, so its content goes out without the checks that the usual calls
    /// make on the sender's side.
    /// </summary>
    private static MessageWriter Message(MessageType type) => new MessageWriter().Begin(type);

    [Fact]
    public void A_player_cannot_move_destroy_or_replace_what_is_not_theirs_nor_make_themselves_master()
    {
        var (ann, bob, eve) = (world.Join("Ann"), world.Join("Bob"), world.Join("Eve"));
        // One object belongs to another player and one to the room, so eve owns neither.
        int[] views = [bob.Spawn().View.Id, ann.SpawnForRoom().View.Id];
        world.Run();
        var state = new StateWriter();
        state.Write(Vector3.One);
        state.Write(Quaternion.Identity);

        // The added number is next to bob's object and not in use, so a spawn accepted there would
        // plant a new object in his name.
        foreach (var view in (int[])[.. views, views[0] + 1])
        {
            var states = Message(MessageType.States);
            // The time stamp lies half a second ahead, so that the state cannot be passed over
            // merely for being old.
            new StateEntry(view, StateEntry.StampOf(eve.Network.ServerTime + 0.5), state.Written).Write(states);
            eve.Wire.Forge(states.Written);
            eve.Wire.Forge(Message(MessageType.Despawn).Count(view).Written);
            var spawn = Message(MessageType.Spawn).Count(view).Bool(false).Text(World.Crate.Name);
            eve.Wire.Forge(spawn.Vector(Vector3.One).Rotation(Quaternion.Identity).Written);
        }
        eve.Wire.Forge(Message(MessageType.Master).Count(eve.Network.Me.Number).Written);

        // Checked after each step, because an object that was moved and then corrected would look
        // right at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            Assert.All(
                [ann, bob],
                player => Assert.All(views, view => Assert.Equal(Vector3.Zero, player.Find(view)!.Position))
            );
        }
        Assert.Null(ann.Find(views[0] + 1));
        Assert.True(ann.Network.IsMaster);
    }

    [Fact]
    public void A_call_of_unknown_name_is_dropped_and_logged()
    {
        var (ann, eve) = (world.Join("Ann"), world.Join("Eve"));

        // The header is a proper one for a call to the others, and the board exists. Only the
        // number in the place of the name matches no call.
        var call = new Addressing(Recipients.Others).Write(Message(MessageType.Call));
        eve.Wire.Forge(call.Count(World.BoardId).UInt32(1234).Value("text").Written);
        world.Run();

        Assert.Empty(ann.Board.Notes);
        Assert.Contains(ann.Log, entry => entry.Text.Contains("its name is unknown"));
    }

    [Fact]
    public void Damaged_messages_are_dropped_and_their_sender_plays_on_with_the_messages_beside_them()
    {
        var (ann, eve) = (world.Join("Ann"), world.Join("Eve"));
        // The value that is not a number makes this message bad. The next one has the same form
        // with a good value, so the two differ in nothing that matters to the room but that.
        var damaged = Message(MessageType.SetProperties).Count(0).Count(1).Text("key").Value(double.NaN).Written;
        var sound = Message(MessageType.SetProperties).Count(0).Count(1).Text("score").Value(7).Written;
        // The type comes on top of a body that already has the greatest length, so the whole is
        // over the limit.
        var oversized = Message(MessageType.Event).Raw(new byte[Wire.LongestRequest]).Written;

        // Up to the four seconds in hand at once: a burst of damage, as from a bad link or a forger.
        eve.Wire.ForgePacket(new MessageWriter().Block(damaged).Block(sound).Block([0xFF]).Written);
        // Alternates a message that is complete but has a bad value with one that breaks off after
        // two bytes.
        for (var i = 0; i < 36; i++)
            eve.Wire.Forge(i % 2 == 0 ? damaged : [(byte)MessageType.Spawn, 0x80]);
        eve.Wire.Forge(oversized);
        world.Run(0.5);
        eve.Board.Say(To.Others, "still here");
        world.Run(0.5);

        Assert.True(eve.Network.InRoom);
        // Nothing was heard after joining, so she was not disconnected. The score of 7 below came
        // in the same packet as a damaged message and had to be kept.
        Assert.Equal(["ready", "joined"], eve.Heard);
        Assert.Equal(7, ann.Room.Properties.Get("score", 0));
        Assert.Equal(["still here"], ann.Board.Notes);
    }

    [Theory]
    [InlineData("malformed", DisconnectCause.BadMessage)]
    [InlineData("oversized", DisconnectCause.BadMessage)]
    [InlineData("flooding", DisconnectCause.TooManyMessages)]
    [InlineData("slow", DisconnectCause.TooSlow)]
    public void A_bad_client_is_dropped_with_its_cause_and_the_room_goes_on(string fault, DisconnectCause cause)
    {
        var (ann, eve) = (world.Join("Ann"), world.Join("Eve"));
        ann.Spawn();
        // One step of the fault, repeated each frame. The events of the flood are well formed and
        // wrong only in number. In the slow case eve sends nothing bad: ann keeps talking to her
        // while her link delays what she should receive.
        Action misbehave = fault switch
        {
            "malformed" => () =>
                eve.Wire.Forge(
                    Message(MessageType.SetProperties).Count(0).Count(1).Text("key").Value(double.NaN).Written
                ),
            "oversized" => () => eve.Wire.Forge(Message(MessageType.Event).Raw(new byte[Wire.LongestRequest]).Written),
            "flooding" => () => Enumerable.Range(0, 100).ToList().ForEach(_ => eve.Network.SendEvent(1, To.Master)),
            _ => () => ann.Board.Say(To.Others, new string('x', 1000)),
        };
        if (fault == "slow")
            eve.Route.Conditions = new LinkConditions(Delay: 20);

        // Ends as soon as ann sees eve gone, and after 900 frames at the latest, so a client that
        // is never dropped fails the check below and does not hang the test.
        for (var frame = 0; frame < 900 && ann.Room.PlayerCount == 2; frame++)
        {
            if (eve.Network.InRoom)
                misbehave();
            world.Step();
        }

        Assert.Equal("Eve left", ann.Heard[^1]);
        // The wait is longer than the delay of 20 on the slow link, over which the news of the end
        // must travel as well.
        world.Until(() => !eve.Network.IsConnected, seconds: 25);
        Assert.Equal($"disconnected {cause}", eve.Heard[^1]);
    }

    [Fact]
    public void A_room_keeps_only_the_newest_of_one_players_endless_buffered_calls()
    {
        var (ann, eve) = (world.Join("Ann"), world.Join("Eve"));
        // Sent first, so it is the oldest in the room. It must outlast eve's 600 calls, which
        // shows that they push out only her own.
        ann.Board.Say(To.Others.Buffered, "Ann's");
        for (var i = 0; i < 600; i++)
        {
            eve.Board.Say(To.Others.Buffered, $"{i}".PadRight(1000));
            world.Step();
        }

        var notes = world.Join("Late").Board.Notes;

        // Ann's call is among these, so between 99 and 134 of eve's 600 are kept. The last must be
        // number 599, as the oldest are the ones dropped.
        Assert.InRange(notes.Count, 100, 135);
        Assert.Equal(("Ann's", "599"), (notes[0], notes[^1].Trim()));
    }

    [Fact]
    public void Damaged_voice_packets_are_dropped_and_the_speech_after_them_is_heard()
    {
        var dice = new Dice(1);
        var (ann, eve) = (world.Join("Ann"), world.Join("Eve"));
        // The component is added inside ann's host, so that it belongs to her game and not to
        // eve's.
        using (ann.Host.Enter())
            ann.Board.Entity.Add(new VoiceChat());
        var speakers = ann.Host.Audio.Connect();
        // A fiftieth of a second of a sine wave with a peak of 0.2 and a period of 48 samples,
        // which makes one voice packet.
        var tone = Enumerable
            .Range(0, Sound.SampleRate / 50)
            .Select(i => 0.2f * MathF.Sin(i * MathF.Tau / 48))
            .ToArray();
        var encoder = OpusCodecFactory.CreateEncoder(Sound.SampleRate, numChannels: 1);
        var output = new float[tone.Length * Mixer.Channels];
        ushort number = 0;

        // The first byte announces a run of frames, and the second says that there are none.
        Assert.Equal(0, Loudest(20, () => [0xFB, 0x00]));
        // The loudness of this run and the next is not checked, since a damaged packet may still
        // decode to some noise. They only must not cause a fault.
        Loudest(500, () => Mutate(Speech(), dice, playerNumber: 0));
        Loudest(500, () => [.. Enumerable.Range(0, dice.Whole(Wire.LongestVoice)).Select(_ => (byte)dice.Whole(256))]);
        // These sound packets let the decoder settle after the noise, so the next twenty can be
        // measured against the tone's peak of 0.2.
        Loudest(50, Speech);
        Assert.InRange(Loudest(20, Speech), 0.1f, 0.3f);
        Assert.True(eve.Network.InRoom);

        // Sends the given number of packets, with one step of the world and one read of the
        // speakers after each, and returns the highest peak heard.
        float Loudest(int packets, Func<byte[]> next)
        {
            var loudest = 0f;
            for (; packets > 0; packets--)
            {
                // The number goes up for damaged packets too, so the later speech follows on
                // without a gap or a repeat.
                eve.Wire.Forge(Message(MessageType.Voice).Count(0).UInt16(++number).Block(next()).Written);
                world.Step();
                speakers.Read(output);
                loudest = Math.Max(loudest, output.Max(Math.Abs));
            }
            return loudest;
        }

        byte[] Speech()
        {
            var packet = new byte[Wire.LongestVoice / 2];
            // Cut to the length that the encoder reports, as the rest of the buffer is not part of
            // the packet.
            return packet[..encoder.Encode(tone, tone.Length, packet, packet.Length)];
        }
    }

    [Fact]
    public void Mutated_chat_messages_fault_neither_the_server_nor_a_reader_and_the_chat_goes_on()
    {
        var dice = new Dice(1);
        var (ann, eve) = (world.Connect("Ann"), world.Connect("Eve"));
        EnterChat(ann);
        // Cleared before she enters the chat, so that the samples include her entry and all the
        // requests that follow.
        eve.Wire.Sent.Clear();
        var chat = EnterChat(eve);
        // The ending serves as a mark to tell a damaged line by, and its letters take more than
        // one byte each, so a change can also break the text encoding.
        chat.Publish("General", "hello <b>çğ");
        chat.SendPrivately("Ann", "psst");
        chat.SetStatus(ChatStatus.Away, "back", "soon");
        chat.Subscribe("Other", history: 5);
        chat.Unsubscribe("Other");
        world.Run(0.2);
        // The first byte is the type, and the types from ChatEnter on are taken as the chat's.
        var samples = eve.Wire.Sent.FindAll(message => message[0] >= (byte)MessageType.ChatEnter);
        var general = ann.Host.Chat.Find("General")!;
        var sawDamagedLine = false;

        for (var round = 0; round < 1000; round++)
        {
            // Only the first few requests of a connection are free of the limit on their rate.
            if (round % 8 == 0 || !eve.Network.IsConnected)
            {
                eve.Network.Disconnect();
                eve.Network.ConnectToNearestRegion();
                world.Until(() => eve.Network.IsConnected);
                EnterChat(eve);
            }
            eve.Wire.Forge(Mutate(dice.Pick(samples), dice, playerNumber: 0));
            world.Run(0.05);
            // A last line without the original ending is a changed message that was accepted and
            // shown to ann. At least one is required below, as the test would otherwise not have
            // reached a reader at all.
            sawDamagedLine |= !general.Lines[^1].Text.EndsWith("çğ");
        }

        Assert.True(sawDamagedLine);
        Assert.Equal(["ready"], ann.Heard);
        EnterChat(world.Connect("Newcomer")).Publish("General", "still here");
        world.Until(() => general.Lines[^1] == ("Newcomer", "still here"));

        ChatClient EnterChat(Player player)
        {
            using (player.Host.Enter())
                player.Host.Chat.Connect();
            // Subscribing has to wait until the chat is connected, and the callers need the
            // channel to be there when this returns.
            world.Until(() => player.Host.Chat.State == ChatState.Connected);
            player.Host.Chat.Subscribe("General", history: 0);
            world.Until(() => player.Host.Chat.Channels.Count > 0);
            return player.Host.Chat;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_and_mutated_messages_fault_neither_the_server_nor_a_game_and_disturb_no_other_room(int seed)
    {
        var dice = new Dice(seed);
        var ann = world.Join("Ann");
        var eve = world.Join("Eve");
        var elsewhere = world.Connect("Elsewhere");
        elsewhere.Network.CreateRoom(
            "quiet",
            new RoomRules
            {
                Password = "x",
                Properties = new() { ["map"] = "town" },
                LobbyKeys = ["map"],
            }
        );
        // The calls from here to the search for friends are there to be recorded. They use many
        // kinds of message and value, so that the mutations start from varied samples.
        var crate = eve.Spawn("name", 1.5f, new[] { Vector3.One });
        crate.View.Call(
            To.Others.Buffered,
            crate.Hit,
            1f,
            DayOfWeek.Monday,
            Vector3.One,
            Quaternion.Identity,
            eve.Network.Me,
            new[] { 1 },
            "x"
        );
        eve.Board.Say(To.AllInServerOrder, "hello");
        eve.Network.SendEvent(101, To.Master, 2.5, Vector2.One);
        eve.Room.Properties.Set(new PropertyTable { ["a"] = 1, ["b"] = new[] { "c" } });
        eve.Room.Properties.Add("a", int.MaxValue);
        eve.Network.LookUpFriends(["Ann"]);
        world.Run(0.2);
        // Copied before the rounds begin, so what is sent during them does not become a sample.
        var samples = eve.Wire.Sent.Concat(ann.Wire.Sent).ToList();

        for (var round = 0; round < 20_000; round++)
        {
            // An earlier message may have cost eve her connection or her place in the room, and
            // without this the remaining rounds would test nothing.
            KeepInRoom(eve, ann);
            // Her number is read anew each round, as she may have joined again under another.
            var message = Mutate(dice.Pick(samples), dice, eve.Network.Me.Number);
            // About one in fifty is sent as a whole packet, without the block that normally wraps
            // a message, so the splitting of packets is tried as well.
            if (dice.Chance(0.02f))
                eve.Wire.ForgePacket(message);
            else
                eve.Wire.Forge(message);
            world.Step();
        }

        Assert.Equal(["ready", "joined"], elsewhere.Heard);
        Assert.True(ann.Network.InRoom);
        // Shows that some changed calls got as far as the check of their arguments and were not
        // all turned away earlier.
        Assert.Contains(ann.Log, entry => entry.Text.Contains("its arguments are wrong"));
        Assert.True(world.Connect("Newcomer").Network.IsConnected);
    }

    /// <summary>Changes, cuts or lengthens a message. Its view ids are first made those of the player who sends it now.</summary>
    private static byte[] Mutate(byte[] sample, Dice dice, int playerNumber)
    {
        // The first object of player 2, which is eve at the time of recording. With 100 views per
        // player it would be 201, and for player 5 it would be rewritten to 501, so the message is
        // not refused merely for naming an object that is no longer hers.
        const int RecordedView = 2 * Wire.ViewsPerPlayer + 1;
        List<byte> bytes = [.. sample];
        var recorded = new MessageWriter().Count(RecordedView).Written;
        if (sample.IndexOf(recorded) is >= 0 and var place)
        {
            // Removed and inserted, not overwritten, because the new number may take a different
            // count of bytes. Only the first occurrence is replaced.
            bytes.RemoveRange(place, recorded.Length);
            bytes.InsertRange(place, new MessageWriter().Count(playerNumber * Wire.ViewsPerPlayer + 1).Written);
        }

        // Makes 0, 1 or 2 changes, so about a third of the messages go out with no more than their
        // view number altered. An earlier cut may leave no bytes, and then there is no place left
        // to change.
        for (var changes = dice.Whole(3); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = dice.Whole(bytes.Count);
            // The highest byte value is chosen more often than chance would, in about three of ten
            // cases.
            var noise = dice.Chance(0.3f) ? byte.MaxValue : (byte)dice.Whole(256);
            // Of the changes, 70 percent overwrite a byte, 15 percent cut off the rest and 15
            // percent insert a run of one value.
            if (dice.Chance(0.7f))
                bytes[at] = noise;
            else if (dice.Chance(0.5f))
                bytes.RemoveRange(at, bytes.Count - at);
            else
                bytes.InsertRange(at, Enumerable.Repeat(noise, dice.Whole(1, 12)));
        }
        return [.. bytes];
    }

    private void KeepInRoom(Player player, Player host)
    {
        // Both sides are asked, because the player and the host may for a moment disagree on
        // whether she is in the room.
        if (player.Network.InRoom && host.Room.PlayerCount == 2)
            return;

        player.Network.Disconnect();
        player.Network.ConnectToNearestRegion();
        // Opened by the host before each return, since a room that has been closed meanwhile would
        // not let her in.
        host.Room.IsOpen = true;
        world.Until(() => player.Network.IsConnected);
        player.Network.JoinRoom("arena");
        // Waits for the host's count too, so that the next round starts with both sides agreed.
        world.Until(() => player.Network.InRoom && host.Room.PlayerCount == 2);
    }
}
