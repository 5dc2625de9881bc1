/*
 * Gives tests a target for remote calls, with methods that differ in who may call them and leave
 * what arrived in `Notes`, `LastCaller` or `LastArguments`.
 */
namespace Orvek.Online.Tests;

/// <summary>Writes down the remote calls it gets.</summary>
internal sealed class Board : NetworkComponent
{
    public List<string> Notes { get; } = [];
    public Caller LastCaller { get; private set; }
    public object?[] LastArguments { get; private set; } = [];

    public void Say(To to, string text) => View.Call(to, Note, text);

    [Remote(From.Anyone)]
    public void Note(string text)
    {
        Notes.Add(text);
        // Taken during the call, while `Network.Caller` still describes this sender.
        LastCaller = Network.Caller;
    }

    [Remote(From.Owner)]
    public void OwnersNote(string text) => Note(text);

    [Remote(From.Master)]
    public void MastersNote(string text) => Note(text);

    [Remote(From.Anyone)]
    public void Pause() => Network.Paused = true;

    [Remote(From.Anyone)]
    public void Hit(float damage, DayOfWeek day, Vector3 point, Quaternion turn, Peer by, int[] ids, string? note) =>
        LastArguments = [damage, day, point, turn, by, ids, note];
}
