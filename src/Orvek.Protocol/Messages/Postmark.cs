namespace Orvek.Protocol;

/// <summary>What the server says of a call or an event: who sent it, whether they were master then, and when.</summary>
public readonly record struct Postmark(int Sender, bool WasMaster, double SentAt)
{
    public MessageWriter Write(MessageWriter writer) => writer.Count(Sender * 2L + (WasMaster ? 1 : 0)).Time(SentAt);

    public static Postmark Read(ref MessageReader reader)
    {
        var senderAndRank = reader.Count();
        return new Postmark(senderAndRank / 2, senderAndRank % 2 == 1, reader.Time());
    }
}
