namespace Orvek.Online;

/// <summary>
/// A component whose state the owner of its object's view sends twenty times a second. Those of one object take
/// turns in the order they were added. A state may be lost, but an older one never follows a newer.
/// </summary>
public interface IStreamed
{
    /// <summary>On the owner.</summary>
    void Write(StateWriter writer);

    /// <summary>On every other game: reads the same values, in the same order and with the same steps.</summary>
    void Read(StateReader reader);
}
