namespace Orvek.Engine;

/// <summary>Gives its object a form that queries find, that stops what moves, or that notices what enters it.</summary>
public class Collider : Component
{
    // A shape squashed quite flat would have no normals.
    private const float LeastScale = 1e-3f;

    private static readonly Shape UnitBox = Shape.Box(Vector3.One);

    private List<Collider>? home;
    private HashSet<Collider>? ignored;
    private Solid solid;
    private Bounds bounds;
    private Vector3? shapeScale;
    private bool stale = true;

    /// <summary>The form in the object's frame; it grows with the object's scale.</summary>
    public Shape Shape
    {
        get;
        set => (field, shapeScale, stale) = (value, null, true);
    } = UnitBox;

    /// <summary>A trigger stops nothing: it raises the touch hooks, on its own object and on the visitor's.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Enrol();
        }
    }

    public int Layer => Entity.Layer;

    /// <summary>The body that carries this collider: the nearest on its object or above.</summary>
    public Body? Body => Entity.FindAbove<Body>();

    /// <summary>The aligned box round the collider, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (stale)
                Place();
            return bounds;
        }
    }

    /// <summary>It only stands for solids of a <see cref="Scenery"/>, which does the searching.</summary>
    internal bool IsScenery { get; init; }

    /// <summary>The body that is being simulated with this collider as part of its form.</summary>
    internal Body? Carrier { get; set; }

    internal ColliderGroup? Group { get; private set; }

    internal ref readonly Solid Solid
    {
        get
        {
            if (stale)
                Place();
            return ref solid;
        }
    }

    internal bool Ignores(Collider other) => ignored?.Contains(other) == true;

    internal void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
    }

    protected sealed override void OnCreated() => Entity.Moved += MarkStale;

    protected sealed override void OnEnabled()
    {
        stale = true;
        Group = Entity.FindAbove<ColliderGroup>();
        Enrol();
    }

    protected sealed override void OnDisabled()
    {
        home?.Remove(this);
        home = null;
    }

    protected sealed override void OnDestroyed()
    {
        Entity.Moved -= MarkStale;
        if (ignored is null)
            return;

        foreach (var other in ignored)
            other.ignored?.Remove(this);
    }

    private void MarkStale() => stale = true;

    private void Enrol()
    {
        if (IsScenery)
            return;

        home?.Remove(this);
        home = IsTrigger ? Host.Physics.Triggers : Group?.Members ?? Host.Physics.Colliders;
        home.Add(this);
    }

    private void Place()
    {
        var scale = Vector3.CopySign(Vector3.Max(Vector3.Abs(Entity.Scale), new Vector3(LeastScale)), Entity.Scale);
        var shape =
            scale == shapeScale ? solid.Shape
            : scale == Vector3.One ? Shape
            : Shape.Scaled(scale);
        solid = new Solid(shape, Position, Rotation);
        (bounds, shapeScale, stale) = (solid.Bounds, scale, false);
    }
}
