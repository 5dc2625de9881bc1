namespace Orvek.Game;

/// <summary>Plays its object's showing animation from the start, each time it is enabled.</summary>
public sealed class testAmin : Component
{
    /// <summary>The name of both the state and the switch.</summary>
    public const string Show = "show";

    protected override void OnEnabled()
    {
        var anim = Get<ClipPlayer>();
        anim.Set(Show, true);
        anim.Play(Show);
    }
}
