/*
 * Sends the states of the views owned here at a steady pace, and passes arriving states to the
 * views they are for. Finish calls SendStates every frame; a States message leads to
 * ReceiveStates. One writer and one reader serve all views in turn.
 */
namespace Orvek.Online;

public sealed partial class NetworkClient
{
    /// <summary>Seconds between two states of a view.</summary>
    public const double StreamInterval = 1 / 20.0;

    /// <summary>A state from further in the future than this would shut out the true ones that follow it.</summary>
    private const double ClockTolerance = 1;

    private readonly StateWriter stateWriter = new();
    private readonly StateReader stateReader = new();
    private readonly List<NetworkView> streaming = [];
    private double nextStates;

    private void SendStates()
    {
        if (!InRoom || connection is null || !Host.Clock.HasReached(nextStates))
            return;

        // Counts from the due time, so lateness does not add up: due at 1.00 and run at 1.02, the
        // next is due at 1.05. After a stall until 3.00 it is 3.00, which skips the missed sends.
        nextStates = Math.Max(nextStates + StreamInterval, Host.Clock.Elapsed);
        streaming.Clear();
        foreach (var view in views.Values)
        {
            if (view.IsLive && view.IsOwnedHere && view.HasStream)
                streaming.Add(view);
        }

        var batch = connection.States;
        // Walks the collected list, since a view registered during WriteState would break an
        // enumeration of the dictionary.
        foreach (var view in streaming)
        {
            if (view.WriteState(stateWriter))
                batch.Add(new StateEntry(view.Id, StateEntry.StampOf(ServerTime), stateWriter.Written));
        }
        batch.Flush();
    }

    private void ReceiveStates(ref MessageReader reader)
    {
        while (reader.HasMore)
        {
            var entry = StateEntry.Read(ref reader);
            var sentAt = entry.SentAt(ServerTime);
            // The entry has been read whole by now, so skipping it leaves the reader at the next
            // one.
            if (
                !views.TryGetValue(entry.View, out var view)
                || view.IsOwnedHere
                || sentAt > ServerTime + ClockTolerance
            )
                continue;

            view.ReadState(stateReader.Open(entry.State, sentAt));
            if (stateReader.IsDamaged)
                Drop("part of a state", "it is cut short or out of range");
        }
    }
}
