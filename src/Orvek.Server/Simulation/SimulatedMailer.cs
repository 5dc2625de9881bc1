namespace Orvek.Server;

/// <summary>Keeps a simulated server's mail for a test or a script to read.</summary>
public sealed class SimulatedMailer : IMailer
{
    public List<Letter> Sent { get; } = [];

    /// <summary>While set, no mail is taken.</summary>
    public bool IsDown { get; set; }

    public bool Send(Letter letter)
    {
        if (!IsDown)
            Sent.Add(letter);
        return !IsDown;
    }
}
