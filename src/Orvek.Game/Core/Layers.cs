namespace Orvek.Game;

/// <summary>The layers by which cameras and physics queries choose objects.</summary>
public static class Layers
{
    /// <summary>The map, and whatever has no layer of its own.</summary>
    public const int World = 0;

    /// <summary>The local player's arms and weapon, which only the weapon camera draws.</summary>
    public const int FirstPerson = 1;

    /// <summary>Third-person soldiers and their movement capsules.</summary>
    public const int Character = 2;

    /// <summary>The boxes on a soldier's bones, which are also the pieces of its ragdoll.</summary>
    public const int HitBox = 3;

    /// <summary>Unseen walls that stop soldiers but neither bullets nor sight.</summary>
    public const int Barrier = 4;

    /// <summary>Loose things: grenades, kits, dropped weapons, flags.</summary>
    public const int Item = 5;

    /// <summary>Particles, tracers and decals.</summary>
    public const int Effect = 6;

    /// <summary>Other players' movement capsules, which stop soldiers but neither shots nor sight.</summary>
    public const int IgnoreRaycast = 7;

    /// <summary>What bullets and blades can strike.</summary>
    public static LayerSet Shootable => LayerSet.Of(World, Character, HitBox, Item);
}
