/*
 * Steps a host through the life of each effect and inspects what its stage would draw for one
 * camera: the vertices of the effect quads and the lamps. Wait moves the host's clock on, and
 * SeenOf works out from the quads and their texture how much of a point remains visible. The
 * constructor sets up host and camera, which xUnit does afresh for each case.
 */
namespace Orvek.Content.Tests;

public sealed class EffectTests
{
    private readonly GameHost host = new(new HostOptions { Log = entry => Assert.Fail($"{entry}") });
    private readonly Camera camera;

    public EffectTests() => camera = host.Scene.Create("Camera", new(0, 1.6f, -10)).Add(new Camera());

    [Fact]
    public void Every_effect_shows_at_once_and_has_cleared_before_its_object_goes()
    {
        (Template, float)[] effects =
        [
            .. ImpactEffects.All.Select(impact => (impact, ImpactEffects.Seconds)),
            .. new[] { BlastEffects.Grenade, BlastEffects.Bomb, BlastEffects.Landing, BlastEffects.Vanish }.Select(
                blast => (blast, BlastEffects.Seconds)
            ),
            (AreaEffects.Fire, AreaEffects.FireSeconds),
            (AreaEffects.Smoke, AreaEffects.SmokeSeconds),
        ];
        using var scope = host.Enter();
        foreach (var (template, seconds) in effects)
        {
            var effect = host.Scene.Spawn(template, Vector3.Up, Quaternion.Facing(Vector3.Back));
            Wait(0.2f);
            Assert.True(host.Stage.EffectsFor(camera).Vertices.Length > 0, template.Name);

            // With the 0.2 seconds already waited, this stops 0.04 seconds before the effect's
            // time is up. By then each vertex must be nearly transparent and no lamp may be lit,
            // or the effect would vanish with a visible jump.
            Wait(seconds - 0.24f);
            Assert.All(
                host.Stage.EffectsFor(camera).Vertices.ToArray(),
                vertex => Assert.True(Color.Unpack(vertex.Color).A < 0.1f, template.Name)
            );
            Assert.Empty(host.Stage.Lamps);
            effect.Destroy();
            // Gives the destroyed effect time to leave the stage; otherwise its vertices could
            // pass for those of the next one.
            Wait(0.1f);
        }
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(70, 9)]
    [InlineData(200, 4)]
    [InlineData(310, 1.5f)]
    public void Smoke_hides_a_soldier_behind_it_from_outside_and_from_within(float heading, float distance)
    {
        using var scope = host.Enter();
        host.Scene.Spawn(AreaEffects.Smoke);
        var turn = Quaternion.FromAngles(0, heading, 0);
        // Sets the camera back from the smoke along its own line of sight, so that it looks
        // through the centre from any heading.
        camera.Entity.Place(turn.Turn(new(0, 1.6f, -distance)), turn);

        // The waits add up, so the smoke is tested at about 2, 7 and 12 seconds.
        foreach (var seconds in new[] { 2f, 5, 5 })
        {
            Wait(seconds);
            // Six points on the far side, at both edges and the middle and at two heights, may
            // each let through at most 2 percent.
            foreach (var side in new[] { -AreaEffects.SmokeRadius, 0, AreaEffects.SmokeRadius })
            foreach (var height in new[] { 0.5f, 1.8f })
                Assert.InRange(SeenOf(turn.Turn(new(side, height, AreaEffects.SmokeRadius))), 0, 0.02f);
        }
    }

    [Fact]
    public void The_muzzle_light_puts_itself_out_after_every_shot()
    {
        var muzzle = MuzzleEffects.Build(host.Scene.Create("Muzzle"));
        for (var shot = 0; shot < 2; shot++)
        {
            // The test never switches the light off, so finding no lamp on the second pass shows
            // that it went out by itself within about 0.08 seconds.
            Assert.Empty(host.Stage.Lamps);
            muzzle.Light.Active = true;
            Wait(0.02f);
            Assert.Single(host.Stage.Lamps);
            Wait(0.06f);
        }
    }

    private void Wait(float seconds)
    {
        // Only whole fixed steps are taken, so a wait may run slightly over but never ends early.
        for (var end = host.Clock.Elapsed + seconds; !host.Clock.HasReached(end); )
            host.Step(Clock.FixedStep);
    }

    /// <summary>The share of a point's light that gets through the effects to the camera.</summary>
    private float SeenOf(Vector3 point)
    {
        var quads = host.Stage.EffectsFor(camera);
        // The first batch's texture serves for every quad, so this needs a scene in which smoke is
        // the only effect.
        var sheet = (PaintedTexture)quads.Batches[0].Material.Texture!;
        var (target, seen) = (camera.ToView(point), 1f);
        foreach (var quad in quads.Vertices.ToArray().Chunk(EffectQuads.Corners))
        {
            var corner = camera.ToView(quad[0].Position);
            var (up, across) = (camera.ToView(quad[1].Position) - corner, camera.ToView(quad[3].Position) - corner);
            // Corner 0 is the origin, corner 1 lies up and corner 3 across; the inverse turns view
            // X and Y into a place from 0 to 1 within the quad. With the corner at (-1, -1) and
            // sides of 2, the point (0, 0) becomes (0.5, 0.5).
            Matrix3x2.Invert(new Matrix3x2(across.X, across.Y, up.X, up.Y, corner.X, corner.Y), out var toQuad);
            var within = Vector2.Transform(target.AsVector2(), toQuad);
            if (corner.Z < camera.Near || corner.Z > target.Z || !new Rect(0, 0, 1, 1).Contains(within))
                continue;

            var uv = Vector2.Lerp(quad[0].Uv, quad[2].Uv, within);
            var texel = sheet.Pixels[(int)(uv.Y * sheet.Height) * sheet.Width + (int)(uv.X * sheet.Width)];
            // Each layer passes on its share of what is left, so two layers of opacity 0.5 leave
            // 0.25, in whatever order they come.
            seen *= 1 - Color.Unpack(texel).A * Color.Unpack(quad[0].Color).A;
        }
        return seen;
    }
}
