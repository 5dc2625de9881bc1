namespace Orvek.Online;

/// <summary>
/// Streams its object's local position and rotation. Copies play the owner's movement back a little in the past,
/// between two states they already have, so that lost and late packets do not show.
/// </summary>
public sealed class PoseSync : NetworkComponent, IStreamed
{
    private const int Kept = 32;

    /// <summary>How far playback stays behind the slowest recent state: enough to bridge one that is lost.</summary>
    private const double Margin = 2 * NetworkClient.StreamInterval;

    /// <summary>Seconds for which a copy keeps going when states stop coming.</summary>
    private const double LongestGuess = 0.15;

    /// <summary>The share by which playback may run fast or slow while its delay adapts.</summary>
    private const double Slew = 0.1;

    /// <summary>The most seconds that a state counts as late, so that playback falls no further behind.</summary>
    private const double LongestDelay = 1;

    /// <summary>How much of the gap between the worst lateness and the present one is forgiven with each state.</summary>
    private const double Forgiveness = 0.05;

    /// <summary>Metres between two states from which the object jumps instead of gliding.</summary>
    private const float TeleportDistance = 8;

    private readonly List<Snapshot> snapshots = new(Kept);
    private double lateness;
    private double delay;

    public void Write(StateWriter writer)
    {
        writer.Write(Entity.Interpolated ? DrawnPosition() : Entity.LocalPosition);
        writer.Write(Entity.LocalRotation);
    }

    public void Read(StateReader reader)
    {
        var (position, rotation) = (reader.ReadVector(), reader.ReadRotation());
        if (reader.IsDamaged)
            return;

        var age = Math.Min(Network.ServerTime - reader.SentAt, LongestDelay);
        if (snapshots.Count == 0)
            (lateness, delay) = (age, age + Margin);
        lateness = Math.Max(age, double.Lerp(lateness, age, Forgiveness));

        if (snapshots.Count == Kept)
            snapshots.RemoveAt(0);
        snapshots.Add(new Snapshot(reader.SentAt, position, rotation));
    }

    protected override void OnFrame()
    {
        if (View.IsOwnedHere)
            snapshots.Clear();
        if (snapshots.Count == 0)
            return;

        var reach = Clock.Delta * Slew;
        delay += Math.Clamp(lateness + Margin - delay, -reach, reach);
        (Entity.LocalPosition, Entity.LocalRotation) = PoseAt(Network.ServerTime - delay);
    }

    /// <summary>What moves in fixed steps is sent as it is drawn, or its speed would seem to flutter.</summary>
    private Vector3 DrawnPosition()
    {
        var drawn = Entity.DrawnMatrix.Translation;
        return Entity.Parent?.ToLocal(drawn) ?? drawn;
    }

    private (Vector3, Quaternion) PoseAt(double time)
    {
        while (snapshots.Count > 2 && snapshots[1].Time <= time)
            snapshots.RemoveAt(0);

        var from = snapshots[0];
        if (snapshots.Count == 1 || time <= from.Time)
            return (from.Position, from.Rotation);

        var to = snapshots[1];
        if (Vector3.Distance(from.Position, to.Position) >= TeleportDistance)
            return time < to.Time ? (from.Position, from.Rotation) : (to.Position, to.Rotation);

        var span = (float)(to.Time - from.Time);
        var factor = (float)(Math.Min(time, to.Time + LongestGuess) - from.Time) / span;
        return (from.Position + (to.Position - from.Position) * factor, from.Rotation.Blend(to.Rotation, factor));
    }

    /// <summary>Where the owner had the object at a moment of server time.</summary>
    private readonly record struct Snapshot(double Time, Vector3 Position, Quaternion Rotation);
}
