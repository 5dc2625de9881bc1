namespace Orvek.Engine;

public sealed partial class Physics
{
    /// <summary>The first collider along a ray, leaving out any that it starts inside.</summary>
    /// <param name="layers">Every layer, unless given.</param>
    /// <param name="except">Colliders on or below this object are left out.</param>
    public Hit? Ray(
        Vector3 origin,
        Vector3 direction,
        float length = float.MaxValue,
        LayerSet? layers = null,
        bool triggers = false,
        Entity? except = null
    ) => SweepBall(origin, 0, direction, length, layers, triggers, except);

    /// <summary>The first collider on the way from one point to another; see <see cref="Ray"/>.</summary>
    public Hit? Line(Vector3 from, Vector3 to, LayerSet? layers = null, bool triggers = false, Entity? except = null) =>
        Ray(from, to - from, Vector3.Distance(from, to), layers, triggers, except);

    /// <summary>The first collider that a moving ball touches, leaving out any that it overlaps at the start.</summary>
    public Hit? SweepBall(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length = float.MaxValue,
        LayerSet? layers = null,
        bool triggers = false,
        Entity? except = null
    )
    {
        direction = direction.Unit;
        if (direction == Vector3.Zero || !direction.AllFinite || !origin.AllFinite)
            return null;

        var cast = new Cast(origin, radius, direction, except);
        Search(new Probe(origin, new Vector3(radius), direction, length), layers ?? LayerSet.All, triggers, ref cast);
        return cast.First;
    }

    /// <summary>Replaces the contents of a list with the colliders that reach into a ball, and returns it.</summary>
    public List<Collider> Overlap(
        Vector3 centre,
        float radius,
        List<Collider> found,
        LayerSet? layers = null,
        bool triggers = false
    )
    {
        found.Clear();
        var search = new BallOverlap(centre, radius, found);
        Search(new Probe(Bounds.Around(centre, new Vector3(2 * radius))), layers ?? LayerSet.All, triggers, ref search);
        return found;
    }

    /// <summary>Replaces the contents of a list with the solids in a box that would stop a collider.</summary>
    internal void FindObstacles(Collider collider, Bounds box, List<Obstacle> found)
    {
        found.Clear();
        var search = new Gathering(collider, found);
        Search(new Probe(box), CollidesWith(collider.Layer), triggers: false, ref search);
    }

    /// <summary>Searches the solid colliders that are not scenery.</summary>
    internal void SearchColliders<T>(ref Probe probe, LayerSet layers, ref T search)
        where T : struct, ISearch
    {
        Search(Colliders, ref probe, layers, ref search);
        foreach (var group in Groups)
        {
            if (group.Members.Count > 0 && group.MayMeet(probe))
                Search(group.Members, ref probe, layers, ref search);
        }
    }

    private void Search<T>(Probe probe, LayerSet layers, bool triggers, ref T search)
        where T : struct, ISearch
    {
        // Scenery goes first: a wall cuts the ray short before it wakes the hit boxes behind it.
        foreach (var scenery in Sceneries)
            scenery.Search(ref probe, layers, ref search);
        SearchColliders(ref probe, layers, ref search);
        if (triggers)
            Search(Triggers, ref probe, layers, ref search);
    }

    private static void Search<T>(List<Collider> colliders, ref Probe probe, LayerSet layers, ref T search)
        where T : struct, ISearch
    {
        foreach (var collider in colliders)
        {
            if (layers.Contains(collider.Layer) && probe.Meets(collider.Bounds))
                search.Visit(collider.Solid, collider, ref probe);
        }
    }

    /// <summary>Keeps the nearest hit of a ray or a ball.</summary>
    private struct Cast(Vector3 origin, float radius, Vector3 direction, Entity? except) : ISearch
    {
        public Hit? First { get; private set; }

        public void Visit(in Solid solid, Collider collider, ref Probe probe)
        {
            if (except is not null && collider.Entity.IsWithin(except))
                return;

            var met =
                radius <= 0 ? solid.Ray(origin, direction, probe.Length)
                : solid.GapTo(origin, origin).Distance < radius ? null
                : solid.Sweep(origin, origin, radius, direction, probe.Length);
            if (met is not { } gap)
                return;

            probe.Length = gap.Distance;
            First = new Hit(gap.Point, gap.Normal, gap.Distance, collider);
        }
    }

    /// <summary>Lists each collider that reaches into a ball, once.</summary>
    private readonly struct BallOverlap(Vector3 centre, float radius, List<Collider> found) : ISearch
    {
        public void Visit(in Solid solid, Collider collider, ref Probe probe)
        {
            if (!(collider.IsScenery && found.Contains(collider)) && solid.GapTo(centre, centre).Distance <= radius)
                found.Add(collider);
        }
    }

    /// <summary>Lists what a collider could run into.</summary>
    private readonly struct Gathering(Collider mover, List<Obstacle> found) : ISearch
    {
        public void Visit(in Solid solid, Collider collider, ref Probe probe)
        {
            if (collider.Carrier is null && !mover.Ignores(collider) && !collider.Entity.IsWithin(mover.Entity))
                found.Add(new Obstacle(solid, collider));
        }
    }
}
