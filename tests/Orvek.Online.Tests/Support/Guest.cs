namespace Orvek.Online.Tests;

/// <summary>This assembly as a program: a player who joins "arena", repeats the first note it gets, and waits to be told to go.</summary>
internal static class Guest
{
    public static void Main(string[] arguments)
    {
        var guest = RealTime.Connect("Guest", ServerAddress.TryParse(arguments[0])!);
        guest.Network.JoinRoom("arena");
        RealTime.Until(() => guest.Board.Notes.Count > 0, guest);
        guest.Spawn().Position = new Vector3(1, 2, 3);
        guest.Board.Say(To.Master, guest.Board.Notes[0]);
        RealTime.Until(() => guest.Board.Notes.Count > 1, guest);
        guest.Host.Quit();
    }
}
