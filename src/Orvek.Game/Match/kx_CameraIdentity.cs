namespace Orvek.Game;

/// <summary>Offers its object's camera to the match manager as the one that shows the player's view.</summary>
public sealed class kx_CameraIdentity : Component
{
    private const float Delay = 0.5f;

    protected override void OnEnabled() => Schedule(Announce, Delay);

    protected override void OnDisabled() => Cancel(Announce);

    private void Announce() => kx_GameManager.Instance.CameraRendered = Get<Camera>();
}
