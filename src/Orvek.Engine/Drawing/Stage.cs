namespace Orvek.Engine;

/// <summary>Everything of a host that is live and can be drawn: what a renderer reads.</summary>
public sealed partial class Stage
{
    public List<Camera> Cameras { get; } = [];
    public HashSet<Model> Models { get; } = [];
    public List<Lamp> Lamps { get; } = [];
}

/// <summary>The way from a host to its <see cref="Stage"/> and its <see cref="Graphics"/>.</summary>
public static class StageAccess
{
    extension(GameHost host)
    {
        public Stage Stage => host.Get<Stage>();
        public Graphics Graphics => host.Get<Graphics>();
    }
}
