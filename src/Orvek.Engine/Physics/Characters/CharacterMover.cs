namespace Orvek.Engine;

/// <summary>The parts of a character that touched something in a move.</summary>
[Flags]
public enum Touches
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that moves only when told to, sliding along walls and climbing steps and slopes. Setting its
/// position teleports it. Neither its own hit boxes nor loose bodies stop it.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public const float Skin = 0.01f;

    private const float LongestStride = 0.2f;
    private const int MostStrides = 64;
    private const float Teleport = 0.01f;

    private readonly List<Obstacle> obstacles = [];
    private Vector3 feet;
    private Vector3? lastPosition;
    private Touches touches;

    // Less than the height while a ceiling keeps the character from standing up.
    private float stature = float.MaxValue;

    // The height of the point that bears the character, which on an edge lies above the feet.
    private float? footing;

    public CharacterMover() => Reshape();

    /// <summary>The whole height. Under a low ceiling, the capsule that moves grows only as room allows.</summary>
    public float Height
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    } = 2;

    public float Radius
    {
        get;
        init
        {
            field = value;
            Reshape();
        }
    } = 0.5f;

    /// <summary>The middle of the capsule in the object's frame.</summary>
    public Vector3 Centre
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    }

    private const float StepHeight = 0.4f;

    /// <summary>The steepest slope that can be stood on, in degrees.</summary>
    private const float SteepestSlope = 46;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsOnGround => footing is not null;

    /// <summary>How fast the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves as far as the world allows. There is no gravity but what the caller puts in.</summary>
    public Touches Move(Vector3 delta)
    {
        if (!IsLive || !delta.AllFinite)
            return Touches.None;

        if (lastPosition is not { } last || Vector3.Distance(last, Position) > Teleport)
            footing = null;
        var origin = feet = Entity.ToWorld(Centre) + Vector3.Down * (Height / 2);
        var reach = delta.Length() + StepHeight + 2 * Radius;
        Host.Physics.FindObstacles(this, new Bounds(feet, feet + Vector3.Up * Height).Grow(reach), obstacles);

        stature = Math.Min(stature, Height);
        GetFree();
        if (stature < Height)
            stature += Sweep(Vector3.Up, Height - stature)?.Distance ?? Height - stature;

        var start = feet;
        touches = Touches.None;
        var strides = Math.Clamp((int)MathF.Ceiling(delta.Flat.Length() / LongestStride), 1, MostStrides);
        for (var i = 0; i < strides; i++)
            Stride(delta / strides);

        Velocity = Clock.Delta > 0 ? (feet - start) / Clock.Delta : Vector3.Zero;
        Position += feet - origin;
        lastPosition = Position;
        return IsOnGround ? touches | Touches.Below : touches;
    }

    private void Reshape() => Shape = Shape.Capsule(Radius, Height, Centre);
}
