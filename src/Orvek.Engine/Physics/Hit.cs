namespace Orvek.Engine;

/// <summary>What a cast met first: where, the way that surface faces, and how far the cast had travelled.</summary>
public readonly record struct Hit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Entity Entity => Collider.Entity;
    public string Tag => Collider.Tag;
}

/// <summary>A knock against <c>Other</c>. The normal points away from it; the speed is that of the approach.</summary>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, float Speed, Collider Other);
