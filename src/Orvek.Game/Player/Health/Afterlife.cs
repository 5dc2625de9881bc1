namespace Orvek.Game;

/// <summary>What the local player's ragdoll hands over to, and when.</summary>
internal static class Afterlife
{
    /// <summary>Waits out the respawn time, does <paramref name="next"/>, and clears away kill camera and body.</summary>
    public static IEnumerator<Wait> CountDown(Entity body, Func<Entity?> killCamera, Action next)
    {
        yield return Wait.Seconds(kx_GameData.Instance.PlayerRespawnTime);
        next();
        killCamera()?.Destroy();
        kx_UIReferences.Instance.OnKillCam(false);
        body.Destroy();
    }
}
