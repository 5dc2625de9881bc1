namespace Orvek.Game;

/// <summary>The tags by which game code recognises characters and surfaces.</summary>
public static class Tags
{
    public const string LocalPlayer = "Player";
    public const string BodyPart = "BodyPart";
    public const string Bot = "AI";

    /// <summary>On a child of every character, and on another of every bot, that is active only while it lives.</summary>
    public const string Living = "gunes",
        LivingBot = "AIbul";

    public const string Concrete = "Concrete";
    public const string Dirt = "Dirt";
    public const string Projectile = "Projectile";
    public const string Metal = "Metal";
    public const string Rock = "Rock";
    public const string Terrain = "Terrain";
    public const string Water = "Water";
    public const string Wood = "Wood";
}
