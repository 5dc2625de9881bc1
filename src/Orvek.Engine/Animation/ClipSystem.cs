namespace Orvek.Engine;

/// <summary>Runs a host's live clip players once a frame.</summary>
internal sealed class ClipSystem : FrameSystem
{
    private readonly List<ClipPlayer> running = [];

    public List<ClipPlayer> Players { get; } = [];

    protected internal override void Animate()
    {
        // A clip may switch other players on or off.
        running.AddRange(Players);
        foreach (var player in running)
        {
            if (player.IsLive)
                player.Guard(Host.Clock.Delta, static (player, seconds) => ((ClipPlayer)player).Advance(seconds));
        }
        running.Clear();
    }
}
