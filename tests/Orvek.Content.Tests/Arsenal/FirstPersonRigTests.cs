/*
 * Builds a weapon in front of an eye, plays its clips on a stepped host and judges the result by
 * geometry, without drawing a picture. Build makes the rig, Play runs a clip to its end, and
 * Triangles, Covers and IsInView then tell what the eye would see. They read world positions as if
 * measured from the eye, so the eye has to stay unmoved and unturned at the origin.
 */
namespace Orvek.Content.Tests;

public sealed class FirstPersonRigTests : IDisposable
{
    /// <summary>
    /// An entry in the host's log fails the test, whatever its assertions say.
    /// </summary>
    private readonly GameHost host = new(new HostOptions { Log = entry => Assert.Fail(entry.ToString()) });

    public static TheoryData<int> Weapons => [.. Arsenal.Weapons.Select(weapon => weapon.Id)];
    public static TheoryData<int> Firearms =>
        [.. Arsenal.Weapons.Where(weapon => weapon.IsFirearm).Select(weapon => weapon.Id)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Firearms))]
    public void Each_sight_marks_the_middle_of_the_screen_and_nothing_blocks_the_view_above_it(int id)
    {
        var rig = Build(id);
        var sights = rig.Weapon.Slots[(int)AttachmentSlot.Sight].Options;
        foreach (var sight in sights)
        {
            // The sights share one slot, so only the one under test may be active; another left on
            // could cover the middle or block the view in its place.
            foreach (var other in sights)
                other.Entity.Active = other == sight;
            rig.Gun.LocalPosition = rig.AimPositionWith(sight.Attachment);
            host.Step(0.02f);

            // A scope is judged by its lens, whose centre must lie on the line of view and far
            // enough away to be drawn. The two triangle checks below are for sights without a
            // lens.
            if (ScopeLens.AddTo(sight, new Material()) is { } lens)
            {
                Assert.Equal(0, (lens.Entity.Position with { Z = 0 }).Length(), 1e-5f);
                Assert.True(lens.Entity.Position.Z > FirstPersonRig.NearestSeen);
                continue;
            }
            // At a distance of 1, something must be drawn 0.001 below the middle and nothing 0.008
            // above it. The small step sideways matters because Covers counts a point exactly on
            // an edge as outside, so a seam down the centre would read as a gap.
            Assert.True(Covers(sight.Entity, new(0.0002f, -0.001f)), $"{sight.Attachment.Name} misses the middle");
            Assert.False(Covers(rig.Gun, new(0.0002f, 0.008f)), $"{sight.Attachment.Name} is blocked");
        }
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_shows_at_the_hip_leaves_the_middle_clear_and_is_out_of_view_once_hidden(int id)
    {
        var rig = Build(id);
        Play(rig, rig.Design.Clips.Draw);
        Assert.Contains(
            Triangles(rig.Weapon.Root),
            triangle => IsInView(triangle[0]) && triangle[0] is { X: > 0, Y: < 0 }
        );
        Assert.False(Covers(rig.Gun, Vector2.Zero));

        Play(rig, rig.Design.Clips.Hide);
        Assert.DoesNotContain(Triangles(rig.Gun), triangle => triangle.Any(IsInView));
    }

    [Theory]
    [MemberData(nameof(Firearms))]
    public void Shots_and_reloads_leave_every_part_where_it_rests(int id)
    {
        var rig = Build(id);
        var clips = rig.Design.Clips;
        // Taken once, before the first clip, and compared after each one, so small shifts that add
        // up from clip to clip are caught too.
        var rest = rig.Gun.Family().Select(part => (Part: part, part.Position, part.Rotation)).ToList();

        // A firearm without a Reload clip must have an EndReload clip, which is played in its
        // place.
        foreach (var clip in clips.Fire.Append(clips.AimFire).Append(clips.Reload ?? clips.EndReload!))
        {
            Play(rig, clip);
            Assert.All(
                rest,
                was =>
                    Assert.True(
                        Vector3.Distance(was.Position, was.Part.Position) < 1e-4f
                            && was.Rotation.AngleTo(was.Part.Rotation) < 0.2f,
                        $"{clip} leaves {was.Part} astray"
                    )
            );
        }
    }

    [Fact]
    public void A_reload_calls_for_its_three_sounds_in_order()
    {
        var rig = Build(Arsenal.ScarL);
        // The listener sits on the gun itself to receive the cues that the clip raises there.
        var heard = rig.Gun.Add(new Listener());

        Play(rig, rig.Design.Clips.Reload!);

        Assert.Equal([0, 1, 2], heard.Steps);
    }

    /// <summary>
    /// The limits grow with depth: at Z = 2 a point is in view up to 1.154 above or below the
    /// middle and 2.06 to either side.
    /// </summary>
    private static bool IsInView(Vector3 point) =>
        point.Z > FirstPersonRig.NearestSeen
        && MathF.Abs(point.Y) < point.Z * 0.577f
        && MathF.Abs(point.X) < point.Z * 1.03f;

    /// <summary>Whether anything is drawn in a direction from the eye, given as its slope to the right and up.</summary>
    private static bool Covers(Entity entity, Vector2 slope) =>
        Triangles(entity)
            .Where(triangle => triangle.All(corner => corner.Z > FirstPersonRig.NearestSeen))
            .Select(triangle =>
                Array.ConvertAll(triangle, corner => new Vector2(corner.X, corner.Y) / corner.Z - slope)
            )
            .Any(seen =>
                Enumerable.Range(0, 3).All(i => seen[i].X * seen[(i + 1) % 3].Y < seen[i].Y * seen[(i + 1) % 3].X)
            );

    /// <summary>
    /// Skips models that are not live, which is how a switched-off sight drops out. The order of
    /// the corners must be kept: Covers counts only triangles that run clockwise as the eye sees
    /// them.
    /// </summary>
    private static IEnumerable<Vector3[]> Triangles(Entity entity) =>
        entity
            .AllBelow<Model>()
            .Where(model => model.IsLive)
            .SelectMany(model =>
                model.Mesh.Geometry.Indices.Select(index => model.Place(model.Mesh.Geometry.Vertices[index])).Chunk(3)
            );

    private FirstPersonRig Build(int id)
    {
        FirstPersonRig? rig = null;
        host.LoadScene(
            new SceneRecipe(
                "Range",
                scene => rig = FirstPersonRig.Build(scene.Create("Eye"), Arsenal.Weapons[id], Team.Delta)
            )
        );
        // The recipe's callback must have set the rig by the end of this step, or the method would
        // return null.
        host.Step(0.02f);
        return rig!;
    }

    private void Play(FirstPersonRig rig, Clip clip)
    {
        rig.Player.Play(clip.Name);
        // Runs at least 0.1 seconds past the end, so that checks see the finished pose: a clip of
        // 0.52 seconds gets 13 steps, or 0.65 seconds.
        for (var time = 0f; time < clip.Length + 0.1f; time += 0.05f)
            host.Step(0.05f);
    }

    private sealed class Listener : Component, IWeaponCues
    {
        public List<int> Steps { get; } = [];

        public void ReloadSound(int index) => Steps.Add(index);

        public void PlayThrow() => Assert.Fail("Nothing is thrown.");
    }
}
