namespace Orvek.Game;

/// <summary>A thrown weapon in flight.</summary>
public sealed class kx_Projectile : Component
{
    /// <summary>Makes a projectile and throws it along its rotation, spinning at so many radians a second.</summary>
    public static kx_Projectile Launch(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Vector3 spin,
        BulletData data
    )
    {
        var projectile = GameHost.Current.Scene.Spawn(template, position, rotation).Get<kx_Projectile>();
        projectile.Find<Body>()?.Spin = spin;
        projectile.SetUp(data);
        return projectile;
    }

    /// <summary>The bot that threw it, if a bot did.</summary>
    public (int ViewID, Team Team, string Name)? Bot { get; private set; }

    public void AISetUp(int AIViewID, Team AITeam, string BotName) => Bot = (AIViewID, AITeam, BotName);

    public void SetUp(BulletData data) => Find<Body>()?.Velocity = Entity.Forward * (data.Speed + 1);
}
