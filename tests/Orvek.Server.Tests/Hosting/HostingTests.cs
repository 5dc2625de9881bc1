using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using Microsoft.Extensions.Logging;

namespace Orvek.Server.Tests;

/// <summary>Starting a server: certificates, settings, ports, and what strangers send it.</summary>
public sealed class HostingTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");
    private readonly List<string> errors = [];

    private ServerSettings Settings => ServerSettings.Load(data.FullName) with { Port = 0 };

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task Off_loopback_the_address_pins_a_certificate_that_outlasts_a_restart()
    {
        var settings = Settings with { Listen = "0.0.0.0" };
        string? earlier;
        await using (var first = await Start(settings))
            earlier = first.Address.Fingerprint;
        await using var server = await Start(settings);
        var address = ServerAddress.TryParse(server.Address.ToString())!;

        Assert.NotNull(earlier);
        Assert.Equal(earlier, address.Fingerprint);
        Assert.StartsWith("Orvek", await Health(address));
        Assert.StartsWith("Orvek", await Health(new ServerAddress("127.0.0.1", address.Port)));
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            Health(address with { Fingerprint = new string('0', 64) })
        );
        if (!address.IsLoopback)
        {
            using var plain = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            await Assert.ThrowsAsync<HttpRequestException>(() =>
                plain.GetStringAsync($"http://{address.Host}:{address.Port}/health")
            );
            await Assert.ThrowsAsync<HttpRequestException>(() => Health(address with { Fingerprint = null }));
        }
    }

    [Theory]
    [InlineData("""{ "Listen": "everywhere" }""", "\"everywhere\" is not an IP address")]
    [InlineData("""{ "Listen": "203.0.113.7" }""", "Cannot listen on 203.0.113.7")]
    [InlineData("""{ "Regions": "eu, mars" }""", "\"mars\" is none of the regions")]
    [InlineData("""{ "Regions": "us=a b" }""", "\"a b\" is not the address of a server")]
    [InlineData("""{ "Listen": "0.0.0.0", "CertificateFile": "absent.pfx" }""", "Cannot use the certificate")]
    [InlineData("""{ "MostConnections": "many" }""", "Cannot read the settings")]
    [InlineData("{", "Cannot read the settings")]
    [InlineData("""{ "Database": "postgres://orvek:hunter2@db/orvek?sslmode=require" }""", "Database must read like")]
    [InlineData("""{ "Database": "Host=db;Password=a;hunter2;Username=orvek" }""", "Database must read like")]
    public async Task A_wrong_setting_is_named_and_no_password_with_it(string file, string message)
    {
        await File.WriteAllTextAsync(Path.Combine(data.FullName, ServerSettings.FileName), file);

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => Start(Settings));

        Assert.Contains(message, failure.Message);
        Assert.DoesNotContain("hunter2", failure.ToString());
    }

    [Theory]
    [InlineData(SocketType.Dgram, "UDP")]
    [InlineData(SocketType.Stream, "TCP")]
    public async Task A_taken_port_is_named_once_in_the_servers_own_words(SocketType type, string protocol)
    {
        using var squatter = new Socket(AddressFamily.InterNetwork, type, ProtocolType.Unspecified);
        squatter.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (type == SocketType.Stream)
            squatter.Listen();
        var port = ((IPEndPoint)squatter.LocalEndPoint!).Port;

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => Start(Settings with { Port = port }));

        Assert.StartsWith($"{protocol} port {port} is taken", failure.Message);
        Assert.Empty(errors);
    }

    [Fact]
    public async Task Another_version_and_one_connection_too_many_are_told_why_they_are_refused()
    {
        await using var server = await Start(Settings with { MostConnections = 1 });

        Assert.Equal(DisconnectCause.DifferentVersion, Greeter.Greet(server.Address, Wire.Version + 1).Refusal);
        using var admitted = Greeter.Greet(server.Address, Wire.Version);
        Assert.Null(admitted.Refusal);
        Assert.Equal(DisconnectCause.ServerFull, Greeter.Greet(server.Address, Wire.Version).Refusal);
    }

    [Fact]
    public async Task An_old_game_is_told_that_the_versions_differ_and_so_is_a_game_that_an_old_server_refuses_or_ignores()
    {
        await using var server = await Start(Settings);
        using var old = new RawPlayer(server.Address, IPAddress.Loopback, knock: UdpTransport.Knock.ToArray());
        // A server that refuses without a word, and one of version 2, which lets in only the bare knock and ignores
        // any other.
        using var refusing = new RawServer(request => request.Reject());
        using var older = new RawServer(request =>
        {
            if (request.Data.GetRemainingBytesSpan().SequenceEqual(UdpTransport.Knock))
                request.Accept();
            else
                request.RejectForce();
        });
        // Servers of version 2, which say something else to the bare knock: that they are full, another cause, more
        // than a cause, or nothing.
        using var full = OlderRefusing([(byte)DisconnectCause.ServerFull]);
        using var banning = OlderRefusing([(byte)DisconnectCause.TooManyMessages]);
        using var wordy = OlderRefusing([(byte)DisconnectCause.ServerFull, 0]);
        using var mute = OlderRefusing(null);
        // A game each, side by side, since each waits out its own knocks.
        var games = await Task.WhenAll(
            new[] { refusing, older, full, banning, wordy, mute }.Select(other =>
                Task.Run(() =>
                {
                    using var game = Greeter.Greet(new ServerAddress("127.0.0.1", other.Port), Wire.Version);
                    return game.Refusal;
                })
            )
        );

        Assert.Equal(
            Enumerable.Repeat<DisconnectCause?>(DisconnectCause.DifferentVersion, 7),
            games.Prepend(old.Refusal)
        );
    }

    /// <summary>
    /// A server of version 2, which ignores any knock but the bare one, and refuses that with these bytes, or with none.
    /// </summary>
    private static RawServer OlderRefusing(byte[]? refusal) =>
        new(request =>
        {
            if (!request.Data.GetRemainingBytesSpan().SequenceEqual(UdpTransport.Knock))
                request.RejectForce();
            else if (refusal is null)
                request.Reject();
            else
                request.RejectForce(refusal);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_at_a_300_ms_round_trip_gets_in_with_one_request_more_on_a_server_or_the_games_own(
        bool games
    )
    {
        using var port = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var free = ((IPEndPoint)port.Client.LocalEndPoint!).Port;
        port.Dispose();
        using var own = games ? new EmbeddedServer(data.FullName, _ => { }, free) : null;
        await using var server = games ? null : await Start(Settings);
        WaitFor(() => own is null || own.IsHosting, null, () => { });
        using var lag = new Lag(new IPEndPoint(IPAddress.Loopback, own?.Address.Port ?? server!.Address.Port));

        using var player = Greeter.Greet(new ServerAddress("127.0.0.1", lag.Port), Wire.Version);

        Assert.Null(player.Refusal);
        // The first request, which the token answers, and the one that brings it back.
        Assert.Equal(2, lag.Requests);
    }

    [Fact]
    public async Task A_player_whose_first_knocks_a_slow_server_misses_gets_in_and_is_not_told_that_the_versions_differ()
    {
        await using var server = await Start(Settings);
        // Nothing passes until the game, having had no answer to this version's knocks, as from a server that is
        // starting or over a lossy link, tries the older knock, which this server refuses as of another version.
        using var lag = new Lag(new IPEndPoint(IPAddress.Loopback, server.Address.Port), deafTillOldKnock: true);

        using var player = Greeter.Greet(new ServerAddress("127.0.0.1", lag.Port), Wire.Version);

        Assert.Null(player.Refusal);
    }

    [Fact]
    public void Only_a_request_that_brings_back_its_own_sources_fresh_token_takes_a_place_and_no_answer_outgrows_its_request()
    {
        File.WriteAllText(Path.Combine(data.FullName, ServerSettings.FileName), """{ "MostConnections": 1 }""");
        using var server = new ServerProcess(data.FullName);
        using var ann = new Knocker(server.Address, IPAddress.Loopback);
        // Another source each: at the same port of another address, and at another port of the same address.
        using var bob = new Knocker(server.Address, IPAddress.Parse("127.0.0.2"), ann.Port);
        using var cy = new Knocker(server.Address, IPAddress.Loopback);
        var random = new byte[UdpTransport.TokenSize];
        Random.Shared.NextBytes(random);

        var token = ann.Token(UdpTransport.KnockWith());
        var refusals = new[]
        {
            ann.Knock(UdpTransport.Knock.ToArray()),
            ann.Knock([.. UdpTransport.Knock, Wire.Version + 1, .. token]),
            ann.Knock(UdpTransport.KnockWith(random)),
            bob.Knock(UdpTransport.KnockWith(token)),
            cy.Knock(UdpTransport.KnockWith(token)),
        };
        Thread.Sleep(TimeSpan.FromSeconds(8.5));
        var stale = ann.Knock(UdpTransport.KnockWith(token));
        using var game = Greeter.Greet(server.Address, Wire.Version);
        var fresh = ann.Knock(UdpTransport.KnockWith(ann.Token(UdpTransport.KnockWith())));

        Assert.Equal(
            [
                (Knocker.Refusal, 10),
                (Knocker.Refusal, 10),
                (Knocker.Refusal, 9 + UdpTransport.TokenSize),
                (Knocker.Refusal, 9 + UdpTransport.TokenSize),
                (Knocker.Refusal, 9 + UdpTransport.TokenSize),
            ],
            refusals.Select(answer => (answer[0] & 0x1F, answer.Length))
        );
        Assert.Equal(
            [(byte)DisconnectCause.DifferentVersion, (byte)DisconnectCause.DifferentVersion],
            refusals[..2].Select(answer => answer[^1])
        );
        Assert.All(refusals[3..], answer => Assert.NotEqual(token, answer[9..]));
        Assert.Equal((Knocker.Refusal, 9 + UdpTransport.TokenSize), (stale[0] & 0x1F, stale.Length));
        Assert.NotEqual(token, stale[9..]);
        Assert.Null(game.Refusal);
        Assert.Equal([Knocker.Refusal, (byte)DisconnectCause.ServerFull], new[] { fresh[0] & 0x1F, fresh[^1] });
        Assert.All(
            ann.Answers.Concat(bob.Answers).Concat(cy.Answers),
            pair => Assert.True(pair.Answer <= pair.Request)
        );
    }

    [Theory]
    // A message without a connection: short, of the size of a refusal of a version, and of that of a token.
    [InlineData(2)]
    [InlineData(1 + 1 + 8 + 1)]
    [InlineData(1 + 1 + 8 + UdpTransport.TokenSize)]
    public void A_message_without_a_connection_that_the_doorway_did_not_answer_with_goes_out_as_it_is(int length)
    {
        const byte unconnectedMessage = 9;
        var doorway = new Doorway(new ConnectionGuard());
        var sent = new byte[length + 4];
        sent[2] = unconnectedMessage;
        for (var i = 3; i < sent.Length; i++)
            sent[i] = (byte)(i % 4);
        var (data, offset, to) = (sent.ToArray(), 2, new IPEndPoint(IPAddress.Loopback, 1));

        doorway.ProcessOutBoundPacket(ref to, ref data, ref offset, ref length);

        Assert.Equal(sent, data);
        Assert.Equal((2, sent.Length - 4), (offset, length));
    }

    [Fact]
    public void A_random_source_that_cannot_be_read_is_named_in_the_servers_own_words()
    {
        var absent = Path.Combine(data.FullName, "urandom");

        var failure = Assert.Throws<ServerStartException>(() => new Doorway(new ConnectionGuard(), absent));

        Assert.StartsWith(
            $"The server cannot start: Cannot read the system's random source {absent}",
            StartFailures.InWords(StartFailures.Of(failure, data.FullName))
        );
    }

    [Fact]
    public void Forged_connect_requests_from_400000_addresses_keep_no_player_out_and_the_server_keeps_nothing_of_them()
    {
        const int forged = 400_000;
        const int perSecond = 5000;
        // Few places, so that a server which gave them to forged sources would be full over and over again.
        File.WriteAllText(Path.Combine(data.FullName, ServerSettings.FileName), """{ "MostConnections": 500 }""");
        using var server = new ServerProcess(data.FullName);
        var target = new IPEndPoint(IPAddress.Parse(server.Address.Host), server.Address.Port);
        var random = new byte[UdpTransport.TokenSize];
        Random.Shared.NextBytes(random);
        // An old game's knock, which the server before tokens accepted, a first knock, and one with a made-up token.
        byte[][] knocks = [UdpTransport.Knock.ToArray(), UdpTransport.KnockWith(), UdpTransport.KnockWith(random)];
        var memory = new List<(int Sent, long Bytes)>();
        var sent = 0;

        Exception? failure = null;
        var flood = new Thread(() =>
        {
            try
            {
                var clock = Stopwatch.StartNew();
                while (sent < forged)
                {
                    for (var due = Math.Min(forged, (int)(clock.Elapsed.TotalSeconds * perSecond)); sent < due; sent++)
                    {
                        // Each from another address of loopback's own, from 127.1.0.0 on.
                        var from = new IPAddress([127, (byte)(1 + (sent >> 16)), (byte)(sent >> 8), (byte)sent]);
                        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                        socket.Bind(new IPEndPoint(from, 0));
                        socket.SendTo(
                            ConnectRequest(DateTime.UtcNow.Ticks, target, knocks[sent % knocks.Length]),
                            target
                        );
                        if (sent % 40_000 == 0)
                            lock (memory)
                                memory.Add((sent, server.ResidentBytes));
                    }
                    Thread.Sleep(2);
                }
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        })
        {
            IsBackground = true,
        };
        flood.Start();

        var players = new List<(Greeter Player, TimeSpan Took)>();
        try
        {
            // One after another, each once the flood has run for so many seconds.
            foreach (var at in (int[])[8, 22, 36, 50, 64])
            {
                while (Volatile.Read(ref sent) < at * perSecond && flood.IsAlive)
                    Thread.Sleep(50);
                var clock = Stopwatch.StartNew();
                players.Add((Greeter.Greet(server.Address, Wire.Version), clock.Elapsed));
            }
            flood.Join();
            lock (memory)
                memory.Add((sent, server.ResidentBytes));

            Assert.Null(failure);
            Assert.Equal(5, players.Count);
            Assert.All(
                players,
                player => Assert.Equal((null, true), (player.Player.Refusal, player.Took.TotalSeconds < 15))
            );
            // What a server that kept even a few bytes for each source would have gained over 300,000 of them.
            var early = memory.Where(sample => sample.Sent is > 0 and <= 100_000).Max(sample => sample.Bytes);
            var late = memory.Where(sample => sample.Sent >= 300_000).Max(sample => sample.Bytes);
            Assert.True(
                late - early < 16 << 20,
                $"The server grew: {string.Join(", ", memory.Select(sample => $"{sample.Sent}: {sample.Bytes >> 20} MB"))}."
            );
            Assert.False(server.HasLogged("fail:"), "The server logged an error.");
        }
        finally
        {
            players.ForEach(player => player.Player.Dispose());
        }
    }

    [Fact]
    public void Connect_requests_forged_in_a_connecting_players_name_do_not_keep_it_out()
    {
        using var server = new ServerProcess(data.FullName);
        var random = new byte[UdpTransport.TokenSize];
        Random.Shared.NextBytes(random);
        byte[][] knocks = [UdpTransport.Knock.ToArray(), UdpTransport.KnockWith(), UdpTransport.KnockWith(random)];
        var forged = 0;

        // Later than any the player's transport gives its own requests, and each more often than it knocks.
        using var player = new RawPlayer(
            server.Address,
            IPAddress.Loopback,
            whileKnocking: knocking =>
            {
                for (var i = 0; i < 5; i++, forged++)
                    knocking.Forge(ConnectRequest(long.MaxValue - forged, server.Address, knocks[forged % 3]));
            }
        );
        player.Greet();

        Assert.Null(player.Refusal);
        Assert.True(forged > 0);
    }

    [Fact]
    public async Task Random_datagrams_and_packets_leave_the_server_answering()
    {
        await using var server = await Start(Settings);
        var random = new Random(1);
        byte[] Noise(int longest)
        {
            var bytes = new byte[random.Next(1, longest)];
            random.NextBytes(bytes);
            return bytes;
        }

        using var stranger = new UdpClient(server.Address.Host, server.Address.Port);
        for (var i = 0; i < 5000; i++)
            stranger.Send(Noise(i % 2 == 0 ? 40 : 1500));
        for (var i = 0; i < 10; i++)
        {
            using var insider = Greeter.Greet(server.Address, Wire.Version);
            insider.WaitFor(
                () => insider.Refusal is not null,
                () => insider.Link.Send(Noise(i * Wire.LongestRequest + 200), Delivery.Reliable)
            );
            Assert.Equal(DisconnectCause.BadMessage, insider.Refusal);
        }

        using var honest = Greeter.Greet(server.Address, Wire.Version);
        Assert.Null(honest.Refusal);
        Assert.Empty(errors);
    }

    [Fact]
    public async Task A_damaged_or_forged_datagram_costs_a_player_nothing_but_a_stream_of_them_ends_the_connection()
    {
        await using var server = await Start(Settings);
        using var player = new RawPlayer(server.Address, IPAddress.Loopback);

        for (var i = 0; i < 30; i++)
            player.Send(
                i % 2 == 0 ? [0xFF] : new MessageWriter().Block([0xEE, 1, 2]).Written,
                DeliveryMethod.Unreliable
            );
        // Kinds of datagram that no game sends.
        player.Send([1, 2, 3], DeliveryMethod.Sequenced);
        player.Send([1, 2, 3], DeliveryMethod.ReliableUnordered);
        player.Send([1, .. new MessageWriter().Block([0xEE]).Block([0x80]).Written], DeliveryMethod.ReliableOrdered);
        player.Greet();

        Assert.Null(player.Refusal);
        player.WaitFor(() => player.Refusal is not null, () => player.Send([0xFF], DeliveryMethod.Unreliable));
        Assert.Equal(DisconnectCause.BadMessage, player.Refusal);
        Assert.Empty(errors);
    }

    [Fact]
    public void Connect_requests_and_not_founds_in_the_name_of_a_player_still_heard_from_are_refused_and_the_player_plays_on()
    {
        using var server = new ServerProcess(data.FullName);
        using var player = new RawPlayer(server.Address, IPAddress.Loopback);
        using var other = new RawPlayer(server.Address, IPAddress.Parse("127.0.0.2"));
        player.Greet();

        // A request of later date, another player's request copied on its way, and the transport's "I know you not":
        // each more often than the relay lets a connection send malformed messages.
        for (var i = 0; i < 30; i++)
        {
            player.Forge(ConnectRequest(DateTime.UtcNow.Ticks, server.Address));
            player.Forge(other.Request);
            player.Forge([PeerNotFound, 1]);
        }
        player.Ask(new MessageWriter().Begin(MessageType.EnterRegion).Enum(Region.Eu).Text("1").Text("u1").Text("Ann"));
        player.WaitFor(() => server.HasLogged("still heard from") || player.Refusal is not null);
        player.Ask(new MessageWriter().Begin(MessageType.Clock));

        Assert.Null(player.Refusal);
        Assert.Null(other.Refusal);
        Assert.False(server.HasLogged("fail:"), "The server logged an error.");
    }

    [Fact]
    public async Task A_game_that_restarted_on_the_same_address_and_port_gets_in_once_its_old_connection_is_quiet()
    {
        await using var server = await Start(Settings);
        var crashed = new RawPlayer(server.Address, IPAddress.Loopback);
        crashed.Greet();
        crashed.Vanish();

        // It knocks for six seconds, less than the transport waits before it ends the old connection, so only the
        // old connection's going quiet lets it in. Its first accept is lost too, so it asks again with the same
        // request while the new connection is heard from.
        using var restarted = new RawPlayer(
            server.Address,
            IPAddress.Loopback,
            crashed.Port,
            losesFirstAccept: true,
            knocks: 12
        );
        restarted.Greet();

        Assert.Null(restarted.Refusal);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_connect_request_or_a_not_found_in_the_servers_name_leaves_a_game_connected()
    {
        // The first "not found" comes before the game has heard anything but the accept, as a server's transport
        // sends one for a packet that comes in between its accept and its recording of the connection.
        using var server = new RawServer(disownsAtFirst: true);
        using var game = Greeter.Greet(new ServerAddress("127.0.0.1", server.Port), Wire.Version);

        server.Forge(player => ConnectRequest(DateTime.UtcNow.Ticks, player));
        server.Forge(_ => [PeerNotFound, 1]);
        game.Ask(new MessageWriter().Begin(MessageType.Clock));

        Assert.Null(game.Refusal);
        Assert.Equal(2, game.Answers);
    }

    [Fact]
    public void A_datagram_of_a_kind_that_no_game_sends_is_counted_and_leaves_no_garbage()
    {
        using var server = new RawServer();
        using var game = Greeter.Greet(new ServerAddress("127.0.0.1", server.Port), Wire.Version);
        var channel = new UdpChannel(server.Player);
        var heard = new Tally();
        void Receive()
        {
            channel.Receive([1, 2, 3], DeliveryMethod.Sequenced, heard);
            channel.Receive([1], DeliveryMethod.ReliableOrdered, heard);
        }
        Receive();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Receive();

        Assert.Equal((0, 4), (GC.GetAllocatedBytesForCurrentThread() - before, heard.Discarded));
    }

    [Fact]
    public async Task One_address_cannot_take_every_connection_and_a_newcomer_from_another_gets_in()
    {
        await using var server = await Start(Settings with { MostConnections = 40 });

        var greeters = Enumerable.Range(0, 40).Select(_ => Greeter.Greet(server.Address, Wire.Version)).ToList();
        using var newcomer = new RawPlayer(server.Address, IPAddress.Parse("127.0.0.2"));
        newcomer.Greet();

        var most = new RelayOptions().MostConnectionsPerAddress;
        Assert.All(greeters.Take(most), greeter => Assert.Null(greeter.Refusal));
        Assert.All(greeters.Skip(most), greeter => Assert.Equal(DisconnectCause.ServerFull, greeter.Refusal));
        Assert.Null(newcomer.Refusal);
        greeters.ForEach(greeter => greeter.Dispose());
    }

    [Theory]
    [InlineData("example.org", "example.org:27460", "https://example.org:27460/")]
    [InlineData(" 127.0.0.1:80 ", "127.0.0.1:80", "http://127.0.0.1/")]
    [InlineData("[::1]:9", "[::1]:9", "http://[::1]:9/")]
    [InlineData("", null, null)]
    [InlineData("::1", null, null)]
    [InlineData("host:0", null, null)]
    [InlineData("host:70000", null, null)]
    [InlineData("host:1/abc", null, null)]
    [InlineData("http://host:1", null, null)]
    public void An_address_is_read_strictly_and_is_plain_http_only_on_loopback(
        string text,
        string? written,
        string? web
    )
    {
        var address = ServerAddress.TryParse(text);

        Assert.Equal((written, web), (address?.ToString(), address?.WebRoot.ToString()));
    }

    /// <summary>The transport's kind of datagram that says "I know you not"; with a one after it, "nor will I".</summary>
    private const byte PeerNotFound = 15;

    /// <summary>
    /// A connect request as the transport builds one: its kind, its protocol, the connection's time, the sender's number
    /// for it, the address it is sent to, and the knock.
    /// </summary>
    private static byte[] ConnectRequest(long time, ServerAddress to, byte[]? knock = null) =>
        ConnectRequest(time, new IPEndPoint(IPAddress.Parse(to.Host), to.Port), knock);

    private static byte[] ConnectRequest(long time, IPEndPoint to, byte[]? knock = null)
    {
        const byte kind = 6;
        const int protocol = 13;
        var address = to.Serialize();
        return
        [
            kind,
            .. BitConverter.GetBytes(protocol),
            .. BitConverter.GetBytes(time),
            .. BitConverter.GetBytes(0),
            (byte)address.Size,
            .. address.Buffer.Span[..address.Size],
            .. knock ?? UdpTransport.KnockWith(),
        ];
    }

    private static async Task<string> Health(ServerAddress address)
    {
        using var client = address.CreateWebClient();
        return await client.GetStringAsync("health");
    }

    private Task<RunningServer> Start(ServerSettings settings) =>
        RunningServer.StartAsync(
            settings,
            new LoggerFactory([new LogSink(LogLevel.Error, (text, _) => errors.Add(text))])
        );

    /// <summary>Polls, doing the deed each time, until the condition holds.</summary>
    private static void WaitFor(Func<bool> condition, Action? deed, Action poll)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, "The server said nothing.");
            deed?.Invoke();
            poll();
        }
    }

    /// <summary>Says hello over UDP and waits for the answer or the refusal.</summary>
    private sealed class Greeter(ServerAddress address) : ILinkListener, IDisposable
    {
        public int Answers { get; private set; }

        public UdpClientLink Link { get; } = new(address);
        public DisconnectCause? Refusal { get; private set; }

        public static Greeter Greet(ServerAddress address, int version)
        {
            var greeter = new Greeter(address);
            greeter.Ask(new MessageWriter().Begin(MessageType.Hello).Count(version));
            return greeter;
        }

        /// <summary>Sends one message, and waits for an answer or a refusal.</summary>
        public void Ask(MessageWriter message)
        {
            var before = Answers;
            Link.Send(new MessageWriter().Block(message.Written).Written, Delivery.Reliable);
            WaitFor(() => Answers > before || Refusal is not null);
        }

        public void WaitFor(Func<bool> condition, Action? deed = null) =>
            HostingTests.WaitFor(condition, deed, () => Link.Poll(this));

        public void Received(ReadOnlySpan<byte> packet, Delivery delivery) => Answers++;

        public void Closed(DisconnectCause cause)
        {
            Refusal = cause;
            Link.Dispose();
        }

        public void Dispose() => Link.Dispose();
    }

    /// <summary>The server program in a process of its own, at the address it printed, and what it wrote to its log.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process process;
        private readonly List<string> log = [];

        public ServerProcess(string folder)
        {
            var start = new ProcessStartInfo(
                "dotnet",
                [typeof(Relay).Assembly.Location, "--data", folder, "--port", "0"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            process = Process.Start(start)!;
            process.ErrorDataReceived += (_, line) =>
            {
                lock (log)
                    log.Add(line.Data ?? "");
            };
            process.BeginErrorReadLine();
            try
            {
                var ready = process.StandardOutput.ReadLineAsync().WaitAsync(ReadyWait).Result ?? "";
                Assert.Contains("ready", ready);
                Address = ServerAddress.TryParse(ready.Split(' ')[^1])!;
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        /// <summary>Long enough for a busy machine to start the program.</summary>
        private static TimeSpan ReadyWait => TimeSpan.FromMinutes(1);

        public ServerAddress Address { get; }

        /// <summary>The memory that the process holds, as the system counts it.</summary>
        public long ResidentBytes =>
            1024
            * long.Parse(
                File.ReadLines($"/proc/{process.Id}/status")
                    .Single(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
            );

        public bool HasLogged(string text)
        {
            lock (log)
                return log.Any(line => line.Contains(text, StringComparison.Ordinal));
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>
    /// A player's end of the transport, from a loopback address and port of the test's choosing, which sends whatever
    /// datagram it is given on its connection, or in place of one.
    /// </summary>
    private sealed class RawPlayer : IDisposable
    {
        private readonly Tap tap;
        private readonly LiteNetManager manager;
        private readonly IPEndPoint server;
        private LiteNetPeer? peer;
        private int answers;

        /// <param name="whileKnocking">Done again and again until the server accepts or refuses.</param>
        /// <param name="knock">What its first request carries; by default that of a game of this version.</param>
        /// <param name="knocks">How many times it sends a request before it gives up, half a second apart.</param>
        public RawPlayer(
            ServerAddress server,
            IPAddress from,
            int port = 0,
            bool losesFirstAccept = false,
            Action<RawPlayer>? whileKnocking = null,
            byte[]? knock = null,
            int knocks = 20
        )
        {
            var knocking = whileKnocking is null ? (Action?)null : () => whileKnocking(this);
            tap = new Tap { LosesAccept = losesFirstAccept };
            var events = new EventBasedLiteNetListener();
            events.PeerConnectedEvent += connected => peer = connected;
            events.NetworkReceiveEvent += (_, _, _) => answers++;
            events.PeerDisconnectedEvent += (_, info) =>
            {
                // The server's token, which the game's transport brings back at once.
                if (UdpTransport.TokenOf(info) is { } token)
                    manager!.Connect(this.server!, UdpTransport.KnockWith(token));
                else
                    Refusal = UdpTransport.CauseOf(info);
            };
            manager = UdpTransport.NewManager(events, tap);
            manager.IPv6Enabled = false;
            // By default it knocks for ten seconds, so that a busy machine cannot make it give up.
            manager.MaxConnectAttempts = knocks;
            Assert.True(manager.Start(from, IPAddress.IPv6Loopback, port));
            this.server = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
            manager.Connect(this.server, knock ?? UdpTransport.KnockWith());
            WaitFor(() => peer is not null || Refusal is not null, knocking);
        }

        public DisconnectCause? Refusal { get; private set; }
        public int Port => manager.LocalPort;

        /// <summary>The last connect request that this player's transport sent, as anyone on the way could copy it.</summary>
        public byte[] Request => tap.Request!;

        public void Send(ReadOnlySpan<byte> datagram, DeliveryMethod method) => peer?.Send(datagram, method);

        /// <summary>Sends a datagram of the test's own making from this player's address and port.</summary>
        public void Forge(byte[] datagram)
        {
            tap.Forged = datagram;
            manager.SendUnconnectedMessage([0], server);
        }

        /// <summary>Says hello, as a reliable packet of one piece, and waits for the regions or a refusal.</summary>
        public void Greet() => Ask(new MessageWriter().Begin(MessageType.Hello).Count(Wire.Version));

        /// <summary>Sends one message reliably, and waits for an answer or a refusal.</summary>
        public void Ask(MessageWriter message)
        {
            var before = answers;
            Send([1, .. new MessageWriter().Block(message.Written).Written], DeliveryMethod.ReliableOrdered);
            WaitFor(() => answers > before || Refusal is not null);
        }

        public void WaitFor(Func<bool> condition, Action? deed = null) =>
            HostingTests.WaitFor(condition, deed, manager.PollEvents);

        /// <summary>Goes without a word, as a game that crashed.</summary>
        public void Vanish() => manager.Stop(sendDisconnectMessages: false);

        public void Dispose() => manager.Stop(sendDisconnectMessages: true);
    }

    /// <summary>Passes one game's datagrams to a server and back, each way 150 ms later, and counts its connect requests that pass.</summary>
    private sealed class Lag : IDisposable
    {
        private static readonly TimeSpan OneWay = TimeSpan.FromMilliseconds(150);

        private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly UdpClient back = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly CancellationTokenSource stop = new();
        private readonly HashSet<long> times = [];
        private IPEndPoint? game;
        private volatile bool deaf;

        /// <param name="deafTillOldKnock">
        /// Whether it passes nothing either way until the game sends a connect request with the older, bare knock.
        /// </param>
        public Lag(IPEndPoint server, bool deafTillOldKnock = false)
        {
            deaf = deafTillOldKnock;
            _ = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var datagram = await front.ReceiveAsync(stop.Token);
                    if (deaf && !IsOldKnock(datagram.Buffer))
                        continue;
                    deaf = false;
                    game = datagram.RemoteEndPoint;
                    if (datagram.Buffer.Length > 13 && (datagram.Buffer[0] & 0x1F) == 6)
                        lock (times)
                            times.Add(BitConverter.ToInt64(datagram.Buffer, 5));
                    Later(() => back.Send(datagram.Buffer, server));
                }
            });
            _ = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var datagram = await back.ReceiveAsync(stop.Token);
                    if (deaf)
                        continue;
                    Later(() => front.Send(datagram.Buffer, game));
                }
            });
        }

        public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

        /// <summary>
        /// Whether a datagram is a connect request whose knock, after the transport's header and the address, is the
        /// bare one.
        /// </summary>
        private static bool IsOldKnock(byte[] datagram) =>
            datagram.Length > 18
            && (datagram[0] & 0x1F) == 6
            && datagram.AsSpan(Math.Min(18 + datagram[17], datagram.Length)).SequenceEqual(UdpTransport.Knock);

        /// <summary>The connect requests that the game sent, each counted once however often it sent it.</summary>
        public int Requests
        {
            get
            {
                lock (times)
                    return times.Count;
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            front.Dispose();
            back.Dispose();
        }

        private void Later(Action send) =>
            Task.Delay(OneWay, stop.Token)
                .ContinueWith(
                    _ =>
                    {
                        try
                        {
                            send();
                        }
                        catch (ObjectDisposedException) { }
                    },
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
    }

    /// <summary>Sends hand-made connect requests from one address and port, and reads what the server answers.</summary>
    private sealed class Knocker(ServerAddress server, IPAddress from, int port = 0) : IDisposable
    {
        /// <summary>The transport's kind of datagram that refuses a request, or ends a connection.</summary>
        public const int Refusal = 8;

        private readonly UdpClient socket = new(new IPEndPoint(from, port)) { Client = { ReceiveTimeout = 2000 } };
        private readonly IPEndPoint to = new(IPAddress.Parse(server.Host), server.Port);
        private long time = DateTime.UtcNow.Ticks;

        public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

        /// <summary>The size of each request and of its answer.</summary>
        public List<(int Request, int Answer)> Answers { get; } = [];

        /// <summary>Sends a request with this knock, under a time of its own, and returns the server's answer.</summary>
        public byte[] Knock(byte[] knock)
        {
            var request = ConnectRequest(++time, to, knock);
            for (var tries = 0; ; tries++)
            {
                socket.Send(request, to);
                try
                {
                    IPEndPoint? sender = null;
                    var answer = socket.Receive(ref sender);
                    Assert.Equal(time, BitConverter.ToInt64(answer, 1));
                    Answers.Add((request.Length, answer.Length));
                    return answer;
                }
                catch (SocketException) when (tries < 5) { }
            }
        }

        /// <summary>The token with which the server refuses this knock.</summary>
        public byte[] Token(byte[] knock)
        {
            var answer = Knock(knock);
            Assert.Equal((Refusal, 9 + UdpTransport.TokenSize), (answer[0] & 0x1F, answer.Length));
            return answer[9..];
        }

        public void Dispose() => socket.Dispose();
    }

    /// <summary>Counts what one end of a connection hears.</summary>
    private sealed class Tally : ILinkListener
    {
        public int Discarded { get; private set; }

        public void Received(ReadOnlySpan<byte> packet, Delivery delivery) { }

        public void Closed(DisconnectCause cause) { }

        void ILinkListener.Discarded(string reason) => Discarded++;
    }

    /// <summary>A server's end of the transport that sends back what it is sent, and sends whatever datagram it is given.</summary>
    private sealed class RawServer : IDisposable
    {
        private readonly Tap tap = new();
        private readonly LiteNetManager manager;
        private LiteNetPeer? player;

        /// <param name="answer">What it does with a connect request; by default it accepts it.</param>
        /// <param name="disownsAtFirst">Whether it says "not found" to a player as soon as it has accepted it.</param>
        public RawServer(Action<LiteConnectionRequest>? answer = null, bool disownsAtFirst = false)
        {
            var events = new EventBasedLiteNetListener();
            events.ConnectionRequestEvent += request => (answer ?? (accepted => accepted.Accept()))(request);
            events.PeerConnectedEvent += connected =>
            {
                player = connected;
                if (disownsAtFirst)
                    Forge(_ => [PeerNotFound, 1]);
            };
            events.NetworkReceiveEvent += (from, data, method) => from.Send(data.GetRemainingBytesSpan(), method);
            manager = UdpTransport.NewManager(events, tap);
            manager.UnsyncedEvents = true;
            manager.IPv6Enabled = false;
            Assert.True(manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port: 0));
        }

        public int Port => manager.LocalPort;
        public LiteNetPeer Player => player!;

        /// <summary>Sends a datagram of the test's own making to the connected player.</summary>
        public void Forge(Func<IPEndPoint, byte[]> datagram)
        {
            tap.Forged = datagram(player!);
            manager.SendUnconnectedMessage([0], player!);
        }

        public void Dispose() => manager.Stop(sendDisconnectMessages: false);
    }

    /// <summary>Sees what one end's transport sends, and puts a datagram of the test's making in place of a stray one.</summary>
    private sealed class Tap() : PacketLayerBase(extraPacketSizeForLayer: 0)
    {
        private const int KindBits = 0x1F;
        private const int ConnectRequest = 6;
        private const int ConnectAccept = 7;

        private byte[]? forged;

        public byte[]? Request { get; private set; }

        /// <summary>Whether the next accept from the server is lost on its way.</summary>
        public bool LosesAccept { get; set; }

        /// <summary>The datagram to send next, in place of whatever goes out.</summary>
        public byte[]? Forged
        {
            set => forged = value;
        }

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
        {
            if (LosesAccept && length > 0 && (data[0] & KindBits) == ConnectAccept)
                (length, LosesAccept) = (0, false);
        }

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        )
        {
            if (Interlocked.Exchange(ref forged, null) is { } datagram)
            {
                (data, offset, length) = ([.. datagram], 0, datagram.Length);
                return;
            }
            if ((data[offset] & KindBits) == ConnectRequest)
                Request = data.AsSpan(offset, length).ToArray();
        }
    }
}
