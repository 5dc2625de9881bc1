/*
 * Carries loose bodies through the solver, each as a Flight in one ordered list. Step brings twins
 * and surroundings up to date, holds the joints, steps the world once and lets each flight take
 * its result. Knocks wait in a list and reach components only at the end, when no loop over the
 * flights is running.
 */
using Jitter2;
using Jitter2.Collision;

namespace Orvek.Engine;

/// <summary>Steps a host's loose bodies. The solver is not even made until there is one.</summary>
internal sealed class Simulation(Physics physics) : IBroadPhaseFilter, IDisposable
{
    private const int Substeps = 3;

    // Parents come before their children, so that placing one does not displace another.
    private readonly List<Flight> flights = [];
    private readonly List<(Body Body, Collider Own, Contact Contact)> knocks = [];
    private World? world;

    public Physics Physics => physics;
    public Surroundings Surroundings { get; } = new();

    public Flight Add(Body body)
    {
        var flight = new Flight(body, this);
        // The new flight goes before the first whose body is on or below its own: adding an arm to
        // [hip, hand] gives [hip, arm, hand].
        var firstBelow = flights.FindIndex(other => other.Body.Entity.IsWithin(body.Entity));
        flights.Insert(firstBelow < 0 ? flights.Count : firstBelow, flight);
        return flight;
    }

    public void Remove(Flight flight)
    {
        flight.End();
        flights.Remove(flight);
        // Step returns early while the list is empty, so Follow would not get to drop the copies.
        if (flights.Count == 0)
            Surroundings.Clear();
    }

    public void NoteKnock(Body body, Collider own, Contact contact) => knocks.Add((body, own, contact));

    public void Step()
    {
        if (flights.Count == 0)
            return;

        world ??= new World
        {
            Gravity = Physics.Gravity,
            SubstepCount = Substeps,
            BroadPhaseFilter = this,
        };
        // All twins are made before any joint is held, since Joint.Hold does nothing while the
        // other body has none.
        foreach (var flight in flights)
        {
            if (flight.Twin is null)
                flight.Begin(world);
        }
        Surroundings.Follow();
        foreach (var flight in flights)
            flight.BeforeStep();
        foreach (var flight in flights)
            flight.HoldJoint();

        world.Step(Clock.FixedStep, multiThread: false);
        foreach (var flight in flights)
            flight.AfterStep();
        AnnounceKnocks();
    }

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// A collider with no carrier or flight gives null in the last two tests, which lets the pair
    /// meet.
    /// </summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is TwinShape { Collider: var first }
        && proxyB is TwinShape { Collider: var second }
        && first.IsLive
        && second.IsLive
        && physics.CollidesWith(first.Layer).Contains(second.Layer)
        && !first.Ignores(second)
        && first.Carrier?.Flight?.PassesThrough(second) != true
        && second.Carrier?.Flight?.PassesThrough(first) != true;

    private void AnnounceKnocks()
    {
        foreach (var (body, own, contact) in knocks)
        {
            // Between two loose bodies, each has noted the knock for itself.
            var struckLoose = contact.Other.Carrier is not null;
            // The hook can change the other collider's carrier, so struckLoose is read before it
            // runs.
            body.Announce(Component.CollidedHook, contact);
            if (!struckLoose)
                contact.Other.Announce(Component.CollidedHook, contact with { Normal = -contact.Normal, Other = own });
        }
        knocks.Clear();
    }
}
