/*
 * Gives the pool keys one shared spelling for callers such as Impacts and kx_Gun; a changed value
 * must still match the name its pool answers to.
 */
namespace Orvek.Game;

/// <summary>The names of a match scene's pools.</summary>
public static class PoolNames
{
    public const string Bullet = "bullet";
    public const string Blood = "blood";
    public const string Decal = "decal";
    public const string WoodDecal = "decalw";
    public const string ConcreteDecal = "decalc";
    public const string MetalDecal = "decalm";
    public const string DirtDecal = "decals";
    public const string WaterDecal = "decalwt";
    public const string DeathIcon = "deathicon";
}
