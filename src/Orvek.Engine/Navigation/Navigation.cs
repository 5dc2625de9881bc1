namespace Orvek.Engine;

/// <summary>The surface that a host's walkers walk on, and their share of each frame.</summary>
public sealed class Navigation : FrameSystem
{
    private Lazy<NavSurface>? surface;
    private string? scene;

    /// <summary>The open scene's surface, if it has one. The first to ask waits while it is made.</summary>
    public NavSurface? Surface => scene == Host.Scene.Name ? surface?.Value : null;

    internal List<Walker> Walkers { get; } = [];

    /// <summary>Gives the open scene its surface.</summary>
    public void Use(Lazy<NavSurface> sceneSurface) => (surface, scene) = (sceneSurface, Host.Scene.Name);

    protected internal override void Move()
    {
        foreach (var walker in Walkers)
            walker.Walk(Host.Clock.Delta);
    }
}

/// <summary>Reaches a host's <see cref="Engine.Navigation"/>.</summary>
public static class HostNavigation
{
    extension(GameHost host)
    {
        public Navigation Navigation => host.Get<Navigation>();
    }
}
