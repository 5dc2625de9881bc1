/*
 * Checks each map plan both on paper and in a running host. The first two tests read only the
 * marks and the navigation; those that need colliders call Open, which builds the scene from the
 * same plan, and then probe it with rays, balls and a moving character. Most gather faulty places
 * in a query and hand it to AssertNone, which names them. A new map is covered as soon as it is in
 * Maps.All.
 */
namespace Orvek.Content.Tests;

/// <summary>What every map owes to the soldiers on it.</summary>
public sealed class MapPlayTests
{
    private const float Radius = 0.4f;
    private const float EyeHeight = 1.8f;

    public static TheoryData<string> Scenes => [.. Maps.All.Select(map => map.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_map_marks_what_its_modes_need(string scene)
    {
        var marks = Maps.ByName(scene).Marks;

        Assert.True(marks.Spawns.Count >= 20);
        Assert.All([Team.Delta, Team.Recon], team => Assert.True(marks.Spawns.Count(spawn => spawn.Team == team) >= 5));
        Assert.True(marks.Covers.Count >= 30);
        // A zero among the counts means that the map lacks that kind of mark altogether.
        Assert.DoesNotContain(
            0,
            (int[])
                [
                    marks.Ladders.Count,
                    marks.JumpPads.Count,
                    marks.MedicalKits.Count,
                    marks.AmmoKits.Count,
                    marks.WeaponPickUps.Count,
                ]
        );
        // Scenes that are not timed end here and need no flag bases or bomb sites. Timed ones need
        // exactly one of each per team; sorting makes the order of the marks irrelevant.
        if (!SceneNames.IsTimed(scene))
            return;

        Assert.Equal([Team.Delta, Team.Recon], marks.FlagBases.Select(flag => flag.Team).Order());
        Assert.Equal([Team.Delta, Team.Recon], marks.BombSites.Select(site => site.Team).Order());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_marked_place_can_be_walked_to_from_every_spawn_point(string scene)
    {
        var map = Maps.ByName(scene);
        var marks = map.Marks;
        Vector3[] places =
        [
            .. marks.Spawns.Select(spawn => spawn.Spot.Position),
            .. marks.Covers.Select(cover => cover.Position),
            .. marks.MedicalKits,
            .. marks.AmmoKits,
            .. marks.WeaponPickUps.Select(spot => spot.Position),
            .. marks.FlagBases.Concat(marks.BombSites).Select(objective => objective.Spot.Position),
            .. marks.JumpPads.Select(pad => pad.Position),
            .. marks.Ladders.Select(ladder => ladder.Foot.Position),
        ];

        // A place fails if no navigation point is within 0.35 of it or if even one spawn point has
        // no way to it. Spawn points are among the places too, so each pair of them is tried in
        // both directions.
        AssertNone(
            places.Where(place =>
                map.Navigation.Nearest(place, within: 0.35f) is null
                || !marks.Spawns.All(spawn => map.Navigation.Connects(spawn.Spot.Position, place))
            )
        );
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_soldier_fits_anywhere_within_a_spawn_points_radius(string scene)
    {
        using var host = Open(scene, out var map);

        // Tries 16 directions on three rings at one, two and three thirds of the radius. The
        // division i / 16 is in whole numbers: i = 20 gives 450 degrees, which is 90, on ring 20 /
        // 16 + 1 = 2, so two thirds out.
        AssertNone(
            map.Marks.Spawns.Where(spawn =>
                    Enumerable
                        .Range(0, 48)
                        .Select(i => Quaternion.FromAngles(0, i * 22.5f, 0).Turn(Vector3.Forward) * (i / 16 + 1) / 3)
                        .Any(offset => !CanStand(host, map, spawn.Spot.Position + offset * spawn.Radius))
                )
                .Select(spawn => spawn.Spot.Position)
        );
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Ladders_lead_to_a_floor_and_jump_pads_have_the_sky_over_them(string scene)
    {
        using var host = Open(scene, out var map);

        // Follows the climb in three parts: there must be room to stand at the exit, a ball of the
        // soldier's radius must rise past the top unhindered, and from 0.6 above the top it must
        // pass 1.6 forward. A sweep that gives null has hit nothing.
        AssertNone(
            map.Marks.Ladders.Where(ladder =>
                    !CanStand(host, map, ladder.Exit)
                    || host.Physics.SweepBall(ladder.Foot.Position + Vector3.Up, Radius, Vector3.Up, ladder.Height + 1)
                        is not null
                    || host.Physics.SweepBall(ladder.Top + Vector3.Up * 0.6f, Radius, ladder.Foot.Forward, 1.6f)
                        is not null
                )
                .Select(ladder => ladder.Top)
        );
        AssertNone(
            map.Marks.JumpPads.Where(pad =>
                    host.Physics.SweepBall(pad.Position + Vector3.Up * 1.2f, pad.Radius, Vector3.Up, pad.Height)
                        is not null
                )
                .Select(pad => pad.Position)
        );
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Neither_team_can_see_the_others_spawn_points(string scene)
    {
        using var host = Open(scene, out var map);

        // Null means that nothing in the World layer interrupts the line, so the two eyes see each
        // other. Other layers do not count as cover.
        AssertNone(
            from delta in Eyes(Team.Delta)
            from recon in Eyes(Team.Recon)
            where host.Physics.Line(delta, recon, LayerSet.Of(Layers.World)) is null
            select (delta, recon)
        );

        // Four points on the rim of each spawn circle stand for the soldiers who may appear
        // anywhere within it.
        IEnumerable<Vector3> Eyes(Team team) =>
            from spawn in map.Marks.Spawns
            where spawn.Team == team
            from offset in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back]
            select spawn.Spot.Position + offset * spawn.Radius + Vector3.Up * EyeHeight;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_soldier_running_and_jumping_at_random_for_ten_minutes_stays_on_the_map(string scene)
    {
        // At 0.02 s a step, ten minutes are about 30,000 steps and a life of 1500 steps is 30 s,
        // so the soldier starts from some twenty picked spawn points.
        const float Step = 0.02f;
        const int StepsInALife = 1500;
        using var host = Open(scene, out var map);
        var dice = new Dice(7);
        var soldier = host.Scene.Create("Soldier");
        var mover = soldier.Add(new CharacterMover { Height = 2, Radius = Radius });
        var (velocity, travelled) = (Vector3.Zero, 0f);

        for (var step = 0; step < 600 / Step; step++)
        {
            if (step % StepsInALife == 0)
                soldier.Position = dice.Pick(map.Marks.Spawns).Spot.Position + Vector3.Up * 1.2f;
            // A new heading every 2 s. The turn is about the upright axis and carries velocity.Y
            // over, so changing course in mid-air does not break off a jump or a fall.
            if (step % 100 == 0)
                velocity = Quaternion.FromAngles(0, dice.Between(0, 360), 0).Turn(new Vector3(0, velocity.Y, 7));
            // One jump in five is as high as a pad's, to get over the fences and onto the roofs.
            var jump = dice.Chance(0.2f) ? 17 : 6.6f;
            // On the ground a steady -10 presses the mover down so that it keeps contact on slopes
            // and steps. A jump rises by about v² / (2 × 19.6): some 1.1 m for 6.6 and 7.4 m for
            // 17.
            velocity.Y = mover.IsOnGround ? (dice.Chance(0.02f) ? jump : -10) : velocity.Y - 19.6f * Step;

            var before = soldier.Position;
            mover.Move(velocity * Step);
            travelled += Vector3.Distance(before, soldier.Position);
            Assert.True(
                soldier.Position.Y > -1 && map.Bounds.Grow(MapPlan.Margin).Contains(soldier.Position),
                $"The soldier got from {before} to {soldier.Position}."
            );
            // Stricter than the check above: whoever is more than half a metre outside the bounds
            // must be in a zone marked as out of bounds.
            Assert.True(
                map.Bounds.Grow(0.5f).Contains(soldier.Position)
                    || map.Marks.OutOfBounds.Any(zone => zone.Contains(soldier.Position))
            );
        }
        // Unhindered on the flat, 7 m/s for 600 s would give 4200 m. The leap to a new spawn point
        // is not counted, as the position before the move is read after it.
        Assert.True(travelled > 2000, $"The soldier was stuck: he went only {travelled} m.");
    }

    [Fact]
    public void Between_them_the_maps_have_every_surface_that_steps_and_bullets_know()
    {
        // Tags are pooled over all maps, so a surface may be missing from one map if another has
        // it.
        var tags = Maps
            .All.SelectMany(map => map.Structure.Solids)
            .Where(solid => solid.Layer == Layers.World)
            .Select(solid => solid.Tag);

        Assert.Empty(
            ((string[])[Tags.Concrete, Tags.Dirt, Tags.Metal, Tags.Rock, Tags.Terrain, Tags.Water, Tags.Wood]).Except(
                tags
            )
        );
    }

    /// <summary>
    /// The caller owns the host and must dispose of it. The scene is loaded and stepped once before
    /// anything is asked of its physics.
    /// </summary>
    private static GameHost Open(string scene, out MapPlan map)
    {
        map = Maps.ByName(scene);
        var host = new GameHost(new HostOptions());
        host.LoadScene(new SceneRecipe(scene, map.BuildInto));
        host.Step(0.02f);
        return host;
    }

    /// <summary>
    /// The ray accepts a floor up to 0.3 above or below the feet. The three balls overlap and
    /// together fill the height from 0.3 to 2.4, so a low kerb at the feet does not count as an
    /// obstacle.
    /// </summary>
    private static bool CanStand(GameHost host, MapPlan map, Vector3 feet) =>
        map.Bounds.Contains(feet)
        && host.Physics.Ray(feet + Vector3.Up * 0.3f, Vector3.Down, 0.6f) is not null
        && ((float[])[0.7f, 1.3f, 2]).All(y => host.Physics.Overlap(feet + Vector3.Up * y, Radius, []).Count == 0);

    /// <summary>
    /// Taking 20 at most keeps the message short and stops a lazy query early, which matters where
    /// it pairs all eyes of both teams.
    /// </summary>
    private static void AssertNone<T>(IEnumerable<T> faulty)
    {
        var first = faulty.Take(20).ToList();
        Assert.True(first.Count == 0, $"At fault: {string.Join(' ', first)}");
    }
}
