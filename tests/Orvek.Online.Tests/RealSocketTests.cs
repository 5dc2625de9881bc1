/*
 * Runs relays and a guest game as separate dotnet processes, or embedded servers on a shared port,
 * and lets players in the test process talk to them over real sockets. Start launches a program
 * and records it for Dispose, and a relay's first line of output supplies the address to connect
 * to. Real time passes here, so RealTime.Until has to be given the players that must keep running
 * while a condition is awaited. What is asserted is the players' Heard, Notes and room state.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orvek.Server;

namespace Orvek.Online.Tests;

/// <summary>Games and servers in processes of their own, over real UDP.</summary>
public sealed class RealSocketTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");
    private readonly List<Process> processes = [];

    /// <summary>
    /// The test framework makes a new instance for each test, so this runs after each one. Waiting
    /// for the killed processes matters because the servers were given folder data, which is
    /// deleted next.
    /// </summary>
    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
        }
        data.Delete(recursive: true);
    }

    [Fact]
    public void Two_processes_meet_in_a_room_of_a_third_at_the_address_it_printed()
    {
        // Port 0 lets the system choose a free port, so the real one is known only from the
        // printed line, whose last word is the address. ReadLine also holds the test back until
        // the relay has started.
        var ready = Start(typeof(Relay), "--data", data.FullName, "--port", "0").StandardOutput.ReadLine()!;
        Assert.Contains("ready", ready);
        var address = ready.Split(' ')[^1];
        var ann = RealTime.Connect("Ann", ServerAddress.TryParse(address)!);
        ann.Network.CreateRoom("arena", new RoomRules());
        RealTime.Until(() => ann.Network.InRoom, ann);
        // The numbers 0 to 1499 with their commas make 6389 characters, far more than one Ethernet
        // frame carries.
        var severalDatagrams = string.Join(',', Enumerable.Range(0, 1500));
        // The guest does not exist yet and gets this text because it is Buffered. To.Others leaves
        // Ann out, so the single note she holds at the end has come back from the guest.
        ann.Board.Say(To.Others.Buffered, severalDatagrams);

        Start(typeof(Guest), address);
        RealTime.Until(() => ann.Host.Scene.All<Board>().Any(board => board.Position == new Vector3(1, 2, 3)), ann);
        RealTime.Until(() => ann.Board.Notes.Count > 0, ann);
        // The guest leaves after this word, so its object and its note are awaited first.
        ann.Board.Say(To.Others, "go");
        RealTime.Until(() => ann.Room.PlayerCount == 1, ann);

        Assert.Equal([severalDatagrams], ann.Board.Notes);
        Assert.Equal(["ready", "joined", "Guest entered", "Guest left"], ann.Heard);
        ann.Host.Quit();
    }

    [Fact]
    public void A_waiting_room_stays_open_when_a_player_who_is_not_its_master_closes_it_and_a_newcomer_joins_it()
    {
        var ready = Start(typeof(Relay), "--data", data.FullName, "--port", "0").StandardOutput.ReadLine()!;
        var address = ServerAddress.TryParse(ready.Split(' ')[^1])!;
        var ann = RealTime.Connect("Ann", address);
        ann.Network.CreateRoom("arena", new RoomRules());
        RealTime.Until(() => ann.Network.InRoom, ann);
        var bob = RealTime.Connect("Bob", address);
        bob.Network.JoinRoom("arena");
        RealTime.Until(() => bob.Network.InRoom && ann.Room.PlayerCount == 2, ann, bob);

        // Forge sends the message directly, past the Room properties that would hold it back in
        // Bob's own game, so that the server's refusal is what gets tested.
        bob.Wire.Forge(new MessageWriter().Begin(MessageType.SetSwitch).Enum(RoomSwitch.Open).Bool(false).Written);
        bob.Wire.Forge(new MessageWriter().Begin(MessageType.SetSwitch).Enum(RoomSwitch.Visible).Bool(false).Written);
        // This note is sent after the forged messages and marks the point at which their effect,
        // if any, can be judged.
        bob.Board.Say(To.Others, "after the switches");
        RealTime.Until(() => ann.Board.Notes.Count > 0, ann, bob);
        var cy = RealTime.Connect("Cy", address);
        cy.Network.JoinAnyRoom();
        // Waiting for any second entry, not for InRoom, lets a refusal show up in the assertion
        // below.
        RealTime.Until(() => cy.Heard.Count > 1, ann, bob, cy);

        Assert.Equal(["ready", "joined"], cy.Heard);
        Assert.Equal(("arena", 3), (cy.Room.Name, cy.Room.PlayerCount));
        Assert.All([ann, bob], player => Assert.True(player.Room is { IsOpen: true, IsVisible: true }));
        Array.ForEach([ann, bob, cy], player => player.Host.Quit());
    }

    [Fact]
    public void A_room_whose_maker_named_no_master_keys_keeps_its_state_and_map_from_a_player_who_is_not_its_master()
    {
        var ready = Start(typeof(Relay), "--data", data.FullName, "--port", "0").StandardOutput.ReadLine()!;
        var address = ServerAddress.TryParse(ready.Split(' ')[^1])!;
        var eve = RealTime.Connect("Eve", address);
        var made = new PropertyTable { ["WaitingState"] = 0, ["LevelName"] = "teammap" };
        eve.Network.CreateRoom("arena", new RoomRules { Properties = made });
        RealTime.Until(() => eve.Network.InRoom, eve);
        var (bob, cy) = (RealTime.Connect("Bob", address), RealTime.Connect("Cy", address));
        bob.Network.JoinRoom("arena");
        // Bob must be in before Cy asks, because the earlier member becomes master when Eve quits.
        RealTime.Until(() => bob.Network.InRoom, eve, bob, cy);
        cy.Network.JoinRoom("arena");
        RealTime.Until(() => cy.Network.InRoom && eve.Room.PlayerCount == 3, eve, bob, cy);
        eve.Host.Quit();
        RealTime.Until(() => bob.Network.IsMaster && cy.Room.PlayerCount == 2, bob, cy);

        cy.Room.Properties.Set("WaitingState", 1);
        cy.Room.Properties.Set("LevelName", "battlescene1");
        // In server order the note returns to Cy as well, so once both have it, the writes sent
        // before it have been dealt with.
        cy.Board.Say(To.AllInServerOrder, "after the writes");
        RealTime.Until(() => bob.Board.Notes.Count > 0 && cy.Board.Notes.Count > 0, bob, cy);

        // The fallbacks -1 and the empty text differ from the expected values, so a missing key
        // fails too.
        Assert.All(
            [bob, cy],
            player =>
                Assert.Equal(
                    (0, "teammap"),
                    (player.Room.Properties.Get("WaitingState", -1), player.Room.Properties.Get("LevelName", ""))
                )
        );
        Array.ForEach([bob, cy], player => player.Host.Quit());
    }

    [Fact]
    public void A_second_game_joins_the_first_ones_server_and_starts_its_own_when_that_goes()
    {
        var port = FreePort();
        var first = new EmbeddedServer(Path.Combine(data.FullName, "first"), _ => { }, port);
        RealTime.Until(() => first.IsHosting);
        // The port is already taken by the first server, so this one does not host, and its
        // Address leads Bob to the first.
        using var second = new EmbeddedServer(Path.Combine(data.FullName, "second"), _ => { }, port);
        var bob = RealTime.Connect("Bob", second.Address);
        Assert.False(second.IsHosting);

        first.Dispose();
        // Both must have happened before Bob reconnects: he has noticed the loss, and the second
        // server has taken over the port.
        RealTime.Until(() => !bob.Network.IsConnected && second.IsHosting, bob);
        bob.Network.ConnectToNearestRegion();
        RealTime.Until(() => bob.Heard.Count == 3, bob);

        Assert.Equal(["ready", "disconnected ServerStopped", "ready"], bob.Heard);
        bob.Host.Quit();
    }

    [Fact]
    public void A_server_that_was_suspended_answers_again()
    {
        // The test depends on sh and on the STOP and CONT signals, so on Windows it ends without
        // checking anything.
        if (OperatingSystem.IsWindows())
            return;

        var server = Start(typeof(Relay), "--data", data.FullName, "--port", "0");
        var address = ServerAddress.TryParse(server.StandardOutput.ReadLine()!.Split(' ')[^1])!;
        // The shell is waited for, so the server is already running again when Ann connects.
        Process.Start("sh", ["-c", $"kill -STOP {server.Id}; sleep 0.3; kill -CONT {server.Id}"]).WaitForExit();

        var ann = RealTime.Connect("Ann", address);

        Assert.Equal(["ready"], ann.Heard);
        ann.Host.Quit();
    }

    [Fact]
    public void An_address_where_nothing_answers_is_reported_in_words()
    {
        // The socket holds its port but is never read, so packets vanish without the system
        // reporting the port as closed, and only the client's own patience can end the attempt.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));

        var ann = RealTime.Connect(
            "Ann",
            new ServerAddress("localhost", ((IPEndPoint)silent.Client.LocalEndPoint!).Port)
        );

        Assert.Equal(["disconnected ServerUnreachable"], ann.Heard);
        Assert.Contains(ann.Log, entry => entry.Text.Contains("No server answers at that address."));
    }

    /// <summary>
    /// Port 0 makes the system pick an unused port, whose number can be read only after Start.
    /// Disposing the listener on return frees it again.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// The type serves only to locate the assembly that dotnet runs. Output is redirected so that
    /// callers can read the address.
    /// </summary>
    private Process Start(Type program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [program.Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
