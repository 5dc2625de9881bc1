namespace Orvek.Engine;

/// <summary>
/// Lets gravity and knocks move its object, in the form of the solid colliders on and below it. Form, mass, bounce and
/// grip are read when it comes loose.
/// </summary>
public sealed class Body : Component
{
    private Vector3 velocity;
    private Vector3 spin;

    /// <summary>In kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that it loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its spin that it loses each second.</summary>
    public float SpinDrag { get; set; } = 0.05f;

    /// <summary>The share of its speed with which it comes back off a surface, 0..1.</summary>
    public float Bounce { get; set; }

    /// <summary>The coefficient of friction.</summary>
    public float Grip { get; set; } = 0.6f;

    public bool HasGravity
    {
        get;
        set => (field, Disturbed) = (value, true);
    } = true;

    /// <summary>A kinematic body goes only where its object is put, takes no push, and costs nothing.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            field = value;
            Enrol();
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, Disturbed) = (value.AllFinite ? value : velocity, true);
    }

    /// <summary>The axis it turns about, as long as its rate in radians a second.</summary>
    public Vector3 Spin
    {
        get => spin;
        set => (spin, Disturbed) = (value.AllFinite ? value : spin, true);
    }

    /// <summary>It has come to rest, and is not simulated until something disturbs it.</summary>
    public bool IsResting => Flight is { IsAwake: false } && !Disturbed;

    internal Flight? Flight { get; private set; }
    internal bool Disturbed { get; private set; }

    /// <summary>The angular impulse given since the last step.</summary>
    internal Vector3 Twist { get; private set; }

    private Vector3 CentreOfMass => Flight?.Centre ?? Position;

    /// <summary>Applies a force for one fixed step, at a point of the world or else at the centre of mass.</summary>
    public void Push(Vector3 force, Vector3? at = null) => Kick(force * Clock.FixedStep, at);

    /// <summary>Applies an impulse, at a point of the world or else at the centre of mass.</summary>
    public void Kick(Vector3 impulse, Vector3? at = null)
    {
        if (Kinematic)
            return;

        Velocity += impulse / Mass;
        if (at is { } point)
            AddTwist(Vector3.Cross(point - CentreOfMass, impulse));
    }

    /// <summary>Takes over the outcome of a step.</summary>
    internal void Settle(Vector3 newVelocity, Vector3 newSpin) =>
        (velocity, spin, Twist, Disturbed) = (newVelocity, newSpin, Vector3.Zero, false);

    protected override void OnEnabled() => Enrol();

    protected override void OnDisabled() => Enrol();

    private void AddTwist(Vector3 impulse)
    {
        if (!Kinematic && impulse.AllFinite)
            (Twist, Disturbed) = (Twist + impulse, true);
    }

    private void Enrol()
    {
        var loose = IsLive && !Kinematic;
        if (loose == Flight is not null)
            return;

        if (Flight is { } ended)
        {
            Host.Physics.Simulation.Remove(ended);
            Settle(Vector3.Zero, Vector3.Zero);
        }
        Flight = loose ? Host.Physics.Simulation.Add(this) : null;
        Entity.Interpolated = loose;
    }
}
