/*
 * Checks particles, decals and trails by the quads a camera is given to draw, not by the state of
 * the emitters. Each test sets up effects in a bare host, steps it at 50 frames a second, and then
 * reads positions through `Corners` or `Centres`, which ask the stage for the camera's current
 * effects. The camera stands at z = -50 and looks towards +Z, so a larger z is farther away.
 */
namespace Orvek.Engine.Tests;

public sealed class EffectTests
{
    private static readonly Stamp Dot = new(new Material { Unlit = true });
    private static readonly ParticleStyle Shot = new()
    {
        Stamp = Dot,
        Burst = 1,
        Lifetime = 2,
    };

    private readonly BareHost bare = new();
    private readonly Camera camera;

    public EffectTests() => camera = bare.Scene.Create("Camera", new(0, 0, -50)).Add(new Camera());

    /// <summary>
    /// Speed 4 for a second gives z = 4, and gravity gives y = -9.81 / 2 = -4.905. With drag 2 the
    /// speed decays as e^(-2t), so z = 4 * (1 - e^-2) / 2 = 1.729.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 0, 4)]
    [InlineData(1, 0, false, 0, -4.905f, 4)]
    [InlineData(1, 2, false, 0, -2.784f, 1.729f)]
    [InlineData(0, 0, true, 7, 0, 4)]
    public void A_particle_first_drawn_after_a_second_is_where_its_flight_took_it(
        float gravity,
        float drag,
        bool local,
        float x,
        float y,
        float z
    )
    {
        var emitter = Emit(Shot with { Speed = 4, Gravity = gravity, Drag = drag, Local = local });
        // The particle has already left when the emitter moves, so it stays at x = 0 unless it is
        // local and moves along to 7.
        emitter.Position = new(7, 0, 0);

        bare.Step(50);
        Assert.True(Vector3.Distance(new(x, y, z), Assert.Single(Centres())) < 0.01f);

        // This makes 101 frames or 2.02 s, just past the lifetime of 2 s.
        bare.Step(51);
        Assert.Empty(Centres());
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_stream_follows_its_rate_allocates_nothing_and_leaves_the_dice_alone()
    {
        var emitter = Emit(Shot with { Burst = 0, Rate = 20, Speed = (1, 5), Cone = (0, 90) });
        bare.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        bare.Step(300);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // Twenty a second, each living 2 s, keeps about 40 alive; one either way allows for the
        // frame in which they come and go.
        Assert.InRange(Centres().Distinct().Count(), 39, 41);
        Assert.Equal(Centres(), Centres());

        emitter.Rate = 5;
        // Three seconds outlast the particles of the old rate, leaving 5 * 2 = 10. After the stop
        // below, one more second leaves the younger half.
        bare.Step(150);
        Assert.InRange(Centres().Length, 9, 11);

        emitter.Stop();
        bare.Step(50);
        Assert.InRange(Centres().Length, 4, 6);
        // Random speeds and directions must not draw from the host's dice, or effects would change
        // the outcome of a seeded game.
        Assert.Equal(new Dice(0).Fraction(), bare.Host.Dice.Fraction());
    }

    [Fact]
    public void A_camera_gets_decals_first_then_its_own_layers_from_back_to_front()
    {
        Emit(Shot).Position = new(0, 0, 1);
        Emit(Shot).Position = new(0, 0, 9);
        Emit(Shot).Entity.Layer = 3;
        camera.Layers = LayerSet.All.Without(3);
        // The bursts went out before the emitters were placed and the camera's layers set.
        // Switching them off and on plays them again from where they now are.
        foreach (var emitter in bare.Scene.All<Emitter>())
        {
            emitter.Enabled = false;
            emitter.Enabled = true;
        }
        var wall = bare.Scene.Create("Wall", new(0, 0, -5));
        wall.Angles = new(0, 180, 0);
        wall.Add(new Decal { Stamp = new(Dot.Material with { Blending = Blending.Transparent }) });

        // The decal at z = -5 is nearest to the camera and would come last if sorted by depth with
        // the rest. The emitter on layer 3 is missing altogether.
        Assert.Equal([-5, 9, 1], Centres().Select(centre => MathF.Round(centre.Z)));
        Assert.Equal([1, 2], bare.Host.Stage.EffectsFor(camera).Batches.ToArray().Select(batch => batch.QuadCount));
    }

    [Fact]
    public void A_trail_reaches_back_by_its_duration_and_not_across_a_reuse()
    {
        var bullet = bare.Scene.Create("Bullet");
        bullet.Add(new Trail { Stamp = Dot, Duration = 0.05f });
        Fly(frames: 10);
        // A trail of 0.05 s covers 2.5 frames of 0.02 s at 4 a frame, so it reaches 10 back from
        // 40.
        Assert.Equal((30, 40), Span());

        bullet.Active = false;
        bullet.Position = new(-20, 0, 0);
        bullet.Active = true;
        Fly(frames: 1);
        // A trail that kept its old points would stretch from -20 across to 40.
        Assert.Equal((-20, -16), Span());

        void Fly(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                bullet.Position += Vector3.Right * 4;
                bare.Step();
            }
        }

        (float, float) Span() =>
            (Corners().Min(corner => MathF.Round(corner.X)), Corners().Max(corner => MathF.Round(corner.X)));
    }

    private Emitter Emit(ParticleStyle style) =>
        bare.Scene.Create("Emitter").Add(new Emitter { Style = style, PlayAtStart = true });

    private Vector3[] Corners() =>
        [.. bare.Host.Stage.EffectsFor(camera).Vertices.ToArray().Select(vertex => vertex.Position)];

    /// <summary>
    /// Corners 0 and 2 of a quad lie opposite each other, so their midpoint is the centre whichever
    /// way the quad is turned.
    /// </summary>
    private Vector3[] Centres() => [.. Corners().Chunk(EffectQuads.Corners).Select(quad => (quad[0] + quad[2]) / 2)];
}
