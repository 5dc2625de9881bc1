namespace Orvek.Online;

/// <summary>Puts one speaker's packets back in order, and gives up on one that is overtaken by too many.</summary>
internal sealed class JitterBuffer(Action<byte[]?> play)
{
    /// <summary>With this many later packets in hand, a missing one is taken for lost.</summary>
    private const int Patience = 3;

    /// <summary>A packet further from the expected one than this begins the speech anew.</summary>
    private const int LongestGap = 25;

    private readonly Dictionary<ushort, byte[]> early = [];
    private ushort? next;

    /// <summary>Plays every packet that is now due, with null in place of a lost one.</summary>
    public void Add(ushort number, byte[] packet)
    {
        if (next is not { } due || Math.Abs((int)(short)(number - due)) > LongestGap)
        {
            early.Clear();
            due = number;
        }
        if ((short)(number - due) >= 0)
            early[number] = packet;

        for (; early.Remove(due, out var ready) || early.Count >= Patience; due++)
            play(ready);
        next = due;
    }
}
