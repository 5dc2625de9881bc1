namespace Orvek.Engine;

/// <summary>
/// Walks its object to a destination over the scene's <see cref="NavSurface"/>, round other walkers. Without a
/// destination it leaves the object alone; if something else moves the object, it goes on from there.
/// </summary>
public sealed partial class Walker : Component
{
    // A destination that has moved less than this keeps its path.
    private const float SamePlace = 0.2f;

    // While on its way, it plans no more often than this, however often the destination changes.
    private const float PlanInterval = 0.3f;
    private const float ArrivalSlack = 0.03f;
    private const float Acceleration = 20;

    // Half the distance that it likes to keep from other walkers.
    private const float Radius = 0.4f;

    private readonly NavPath path = new();
    private Vector3? plannedFor;
    private double nextPlan;
    private int corner;
    private Spot spot;
    private Vector3? lastPosition;

    /// <summary>Where to go, or as near as it can get. It may be set in every frame; null stops the walker.</summary>
    public Vector3? Destination { get; set; }

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second at which it turns to face where it walks; zero leaves turning to others.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>It stops when this much of the path is left.</summary>
    public float StopDistance { get; set; }

    /// <summary>How far the object's origin lies above its feet.</summary>
    public float OriginHeight { get; init; }

    /// <summary>While set it stands still, and keeps its destination.</summary>
    public bool Halted { get; set; }

    /// <summary>How fast it really moved over the ground in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether it has somewhere to go and is not there yet.</summary>
    public bool HasPath => Plan() && !IsAtEnd;

    /// <summary>Whether its path leads all the way to the destination, however much of it has been walked.</summary>
    public bool IsPathComplete => Plan() && path.IsComplete;

    /// <summary>The length of the way still to go, including the stop distance.</summary>
    public float DistanceLeft =>
        !Plan() ? 0
        : IsOutdated ? (Destination!.Value - spot.Point).Flat.Length()
        : PathLeft;

    private Vector3 Feet => Position + Vector3.Down * OriginHeight;
    private float PathLeft => (path[corner] - spot.Point).Flat.Length() + path.LengthFrom(corner);
    private bool IsAtEnd => crowdedOut || PathLeft <= StopDistance + ArrivalSlack;

    private bool IsOutdated =>
        plannedFor is not { } planned || Vector3.Distance(planned, Destination!.Value) > SamePlace;

    protected override void OnEnabled() => Host.Navigation.Walkers.Add(this);

    protected override void OnDisabled()
    {
        Host.Navigation.Walkers.Remove(this);
        Rest();
    }

    private void Rest() => (Velocity, pace, plannedFor, lastPosition) = (Vector3.Zero, Vector3.Zero, null, null);

    /// <summary>Brings the path up to date if that is due. False when there is none.</summary>
    private bool Plan()
    {
        if (Destination is not { AllFinite: true } destination || Host.Navigation.Surface is not { } surface)
            return false;

        if (lastPosition != Position)
        {
            if (surface.Locate(Feet) is not { } found)
                return false;
            if (lastPosition is not { } last || Vector3.Distance(last, Position) > SamePlace)
                plannedFor = null;
            (spot, lastPosition) = (found, Position);
        }

        if (plannedFor is null || IsOutdated && (Clock.HasReached(nextPlan) || path.Count == 0 || IsAtEnd))
        {
            surface.FindPathFrom(spot, destination, path);
            (plannedFor, nextPlan, corner) = (destination, Clock.Elapsed + PlanInterval, 1);
            (crowdedOut, astray) = (false, false);
        }
        return path.Count > 0;
    }
}
