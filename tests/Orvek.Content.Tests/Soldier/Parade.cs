/*
 * Sets up a host, a floor and a fully rigged soldier for tests to pose through Driver and Target.
 * The constructor steps the scene once with its update manager before it builds the rig, then
 * enters the host and stays inside until Dispose. Tests change the driver's state, call Wait and
 * read the bones.
 */
namespace Orvek.Content.Tests;

/// <summary>Another player's soldier on a flat floor, with a rifle's fore grip in reach.</summary>
internal sealed class Parade : IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly List<LogEntry> log = [];
    private readonly GameHost.Scope scope;

    public Parade()
    {
        Host = new GameHost(new HostOptions { Content = OrvekContent.All, Log = log.Add });
        Host.LoadScene(new SceneRecipe("Parade", scene => scene.Create("Updates").Add(new kx_UpdateManager())));
        Host.Step(Frame);
        scope = Host.Enter();
        Floor = Host.Scene.Create("Floor");
        // The box is 1 thick and shifted down by half of that, so the floor's surface is at y 0.
        Floor.Add(new Collider { Shape = Shape.Box(new(200, 1, 200), Vector3.Down / 2) });
        Root = Host.Scene.Create("Player", Vector3.Up);
        Target = Root.Create("Target", new(0, 0.6f, 20));
        Rig = SoldierRig.Build(Root, SoldierRig.UnderCapsule);
        ForeGrip = Rig.WeaponSocket.Create("ForeGrip", new(0, 0.05f, 0.31f));
        Driver = Rig.Entity.Add(
            new kx_PlayerAnimations { m_animator = Rig.Player, FootStepLibrary = FootSteps.Library }
        );
        Rig.Entity.Add(
            new kx_PlayerIK
            {
                Bones = Rig.Bones,
                PlayerAnimation = Driver,
                Target = Target,
                LeftHandTarget = () => ForeGrip,
            }
        );
    }

    public GameHost Host { get; }
    public Entity Floor { get; }
    public Entity Root { get; }
    public Entity Target { get; }
    public Entity ForeGrip { get; }
    public SoldierRig Rig { get; }
    public kx_PlayerAnimations Driver { get; }

    /// <summary>
    /// Moves the root by hand, as the driver's velocity only describes the motion. Starting half a
    /// frame in keeps rounding from adding or losing a frame: Wait(1) gives 60.
    /// </summary>
    public void Wait(float seconds)
    {
        for (var time = Frame / 2; time < seconds; time += Frame)
        {
            Root.Position += Driver.velocity * Frame;
            Host.Step(Frame);
        }
    }

    /// <summary>
    /// The scope is left before its host goes. The log is checked last, so the host is released
    /// even when an entry fails the test.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        Assert.Empty(log);
    }
}
