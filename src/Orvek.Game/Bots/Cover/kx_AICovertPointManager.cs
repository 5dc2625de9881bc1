namespace Orvek.Game;

/// <summary>Finds cover for the bots of a scene. Of two points equally near, the one registered first wins.</summary>
public sealed class kx_AICovertPointManager : Component
{
    private readonly List<kx_AICoverPoint> AllCovers = [];
    private readonly List<kx_AICoverPoint> nearby = [];

    public float MaxDistance { get; init; } = 50;

    public static void Register(kx_AICoverPoint point) =>
        GameHost.Current.Scene.Find<kx_AICovertPointManager>()?.AllCovers.Add(point);

    /// <summary>The nearest point closer than <see cref="MaxDistance"/> that no other bot holds.</summary>
    public kx_AICoverPoint? GetCloseCover(
        Entity target,
        kx_AICoverPoint? excluded = null,
        kx_AIShooterAgent? bot = null
    ) => Nearest(target.Position, MaxDistance, excluded, bot);

    /// <summary>The nearest free point, however far.</summary>
    public kx_AICoverPoint? GetCloseCoverForced(Entity target) => Nearest(target.Position, float.MaxValue, null, null);

    /// <summary>Any point within the radius, or failing that any point at all.</summary>
    public kx_AICoverPoint? GetCoverOnRadius(Entity target, float radius)
    {
        nearby.Clear();
        foreach (var point in AllCovers)
        {
            if (Vector3.Distance(point.Position, target.Position) <= radius)
                nearby.Add(point);
        }

        return AllCovers.Count == 0 ? null : Dice.Pick(nearby.Count > 0 ? nearby : AllCovers);
    }

    private kx_AICoverPoint? Nearest(Vector3 place, float limit, kx_AICoverPoint? excluded, kx_AIShooterAgent? bot)
    {
        kx_AICoverPoint? nearest = null;
        foreach (var point in AllCovers)
        {
            var distance = Vector3.Distance(point.Position, place);
            if (distance < limit && point != excluded && point.IsFreeFor(bot))
                (nearest, limit) = (point, distance);
        }

        return nearest;
    }
}
