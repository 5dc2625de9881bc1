/*
 * Drives a soldier by keys and mouse and checks speed, jumps, falls, crouching, the pause menu,
 * ladders and jump pads. Most tests stand the soldier on the bare floor of Apron, where positions
 * can be compared with plain numbers; the ladder tests use the marks of the real maps. Keys held
 * with Hold stay down across waits until Release, so the order of holding, waiting and releasing
 * decides what each check sees.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

public sealed class MovementTests
{
    /// <summary>
    /// Gives the ladder and pad test one case for each map, so a map added to Maps.All is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> MapNames => [.. Maps.All.Select(map => map.SceneName)];

    [Fact]
    public void EachGaitHasItsStateAndItsSpeedLessTheWeaponsWeight()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        var legs = ann.Legs;
        (Key[] Keys, PlayerState State, float Gait)[] gaits =
        [
            ([Key.W], PlayerState.Running, legs.m_RunSpeed),
            ([Key.W, Key.D], PlayerState.Running, legs.m_RunSpeed),
            ([Key.W, Key.LeftShift], PlayerState.Walking, legs.WalkSpeed),
            ([Key.W, Key.MouseRight], PlayerState.Walking, legs.WalkSpeed),
            ([Key.S], PlayerState.Idle, legs.WalkSpeed),
            ([Key.C, Key.W], PlayerState.Crouching, legs.m_CrouchSpeed),
        ];

        foreach (var (keys, state, gait) in gaits)
        {
            Array.ForEach(keys, ann.Hold);
            ann.Wait(0.2f);
            Assert.Equal(state, legs.State);
            // The weapon's weight is taken off the gait's speed, but the result never falls below
            // 2: a gait of 4 with a weight of 3 would still expect 2.
            Assert.Equal(Math.Max(gait - ann.Gun.Info.Weight, 2), legs.VelocityMagnitude, 0.01f);
            Array.ForEach(keys, ann.Release);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AtAnyFrameRateTheViewGlidesJumpsAlikeAndTurnsInTheSameFrame(int rate)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        var eye = ann.Guns.PlayerCamera.Entity;
        ann.Wait(1);
        arena.Ground.FrameSeconds = 1f / rate;

        ann.Hold(Key.W);
        ann.Wait(0.2f);
        for (var frame = 0; frame < rate / 2; frame++)
        {
            var before = eye.DrawnMatrix.Translation;
            arena.Ground.Step();
            // The distance of one frame times the frame rate is a speed per second. At 60 frames,
            // a speed of 6 means 0.1 in every frame, so a view that stuttered would fail in a
            // single frame.
            Assert.Equal(ann.Legs.speed, (eye.DrawnMatrix.Translation - before).Z * rate, 0.1f);
        }
        ann.Release(Key.W);

        ann.Key(Key.Space);
        // Max steps the game once for each number, which makes one second at any rate, and keeps
        // the greatest height of the feet over the floor.
        var apex = Enumerable.Range(0, rate).Max(_ => Stepped().Y) - Apron.Middle.Y;
        Assert.Equal(1.18f, apex, 0.02f);

        var sensitivity = ann.Read(() => kx_RoomMenu.Instance.m_sensitive);
        ann.Look(200, 100);
        // Each unit of mouse travel turns by 0.02 times the sensitivity, so 200 gives 4 and 100
        // gives 2. Looking up counts down from 360, hence the subtraction for the pitch.
        Assert.Equal(4 * sensitivity, ann.Body.Angles.Y, 0.01f);
        Assert.Equal(360 - 2 * sensitivity, ann.Legs.HeatRoot.LocalAngles.X, 0.01f);

        Vector3 Stepped()
        {
            arena.Ground.Step();
            return ann.Feet;
        }
    }

    [Fact]
    public void FallsHurtByTheirOwnHeightAlone()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        ann.UntilVulnerable();

        foreach (var (height, damage) in new[] { (3f, 0f), (6f, 40f), (7.5f, 50f) })
        {
            // The distance grows with the height, so the ledges stand apart at X 9, 18 and 22.5,
            // still over the floor that ends at 30. The falls cost about 90 in all, which Ann
            // survives.
            var ledge = Apron.Middle + new Vector3(height * 3, height, 0);
            ann.AddBlock(ledge + Vector3.Down / 2, Vector3.One);
            ann.StandAt(ledge);
            var health = ann.Vitals.health;
            ann.Key(Key.W, 0.4f);
            ann.Until(() => ann.Legs.isGrounded);
            Assert.Equal(damage, health - ann.Vitals.health, 2f);
        }

        // A jump that a low ceiling cuts short is not judged by the last high fall.
        var left = ann.Vitals.health;
        // The block is one unit high, so its underside hangs 2.9 above her feet.
        ann.AddBlock(ann.Feet + Vector3.Up * 3.4f, new Vector3(4, 1, 4));
        ann.Key(Key.Space, 1);
        Assert.Equal(left, ann.Vitals.health);
    }

    [Fact]
    public void ASoldierWhoCrouchesOffAnEdgeLandsCrouching()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        ann.AddBlock(Apron.Middle + new Vector3(5, 0.5f, 0), Vector3.One);
        ann.StandAt(Apron.Middle + new Vector3(5, 1, 0));

        // Crouch stays held through the walk, the fall and the landing, so the eye must end at
        // crouching height above the lower floor.
        ann.Hold(Key.C);
        ann.Key(Key.W, 1.5f);

        Assert.Equal(Apron.Middle.Y, ann.Feet.Y, 0.05f);
        Assert.Equal(PlayerState.Crouching, ann.Legs.State);
        Assert.Equal(1.2f, ann.Guns.PlayerCamera.Position.Y - Apron.Middle.Y, 0.05f);
    }

    [Fact]
    public void WithThePauseMenuOpenTheMouseNeitherTurnsNorFires()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        ann.Wait(Shooting.SwitchSeconds);
        ann.Hold(Key.MouseLeft);
        ann.Key(Key.Escape);
        var (rounds, heading) = (ann.Gun.bulletsLeft, ann.Body.Angles.Y);
        // Proves that the held button was firing before the menu opened; without it, the unchanged
        // count below would show nothing.
        Assert.True(rounds < ann.Gun.bulletsPerClip);

        ann.Look(300, 0);
        ann.Wait(0.5f);
        ann.Key(Key.Escape, 0.5f);

        Assert.Equal((rounds, heading), (ann.Gun.bulletsLeft, ann.Body.Angles.Y));
    }

    [Theory]
    [MemberData(nameof(MapNames))]
    public void EveryLadderLeadsUpAndDownAndEveryPadThrowsWithoutHarm(string scene)
    {
        using var arena = new Arena(scene);
        var ann = arena.Join("ann");
        // Needed for the last check: during the protection a harmful landing would leave the
        // health at 100 and go unnoticed.
        ann.UntilVulnerable();
        var marks = Maps.ByName(scene).Marks;

        foreach (var ladder in marks.Ladders)
        {
            ann.StandAt(ladder.Foot.Position, ladder.Foot.Heading);
            ann.Hold(Key.W);
            ann.Until(() => ann.Legs.isClimbing, 1);
            ann.Until(() => !ann.Legs.isClimbing);
            // Released as soon as the climb ends, so that Ann does not walk on from the exit
            // before her place is compared with it.
            ann.Release(Key.W);
            ann.Wait(1.6f);
            Assert.True(Vector3.Distance(ann.Feet, ladder.Exit) < 0.1f, $"{ann.Feet} is not at the top of {ladder}");

            ann.Hold(Key.S);
            ann.Until(() => ann.Legs.isClimbing, 1);
            ann.Until(() => !ann.Legs.isClimbing);
            ann.Release(Key.S);
            ann.Until(() => ann.Legs.isGrounded, 1);
            Assert.Equal(ladder.Foot.Position.Y, ann.Feet.Y, 0.1f);
        }

        foreach (var pad in marks.JumpPads)
        {
            ann.StandAt(pad.Position);
            // The first downward speed marks the top of the flight, where her height over the pad
            // is compared with the pad's own.
            ann.Until(() => ann.Legs.Velocity.Y < 0, 2);
            Assert.Equal(pad.Height, ann.Feet.Y - pad.Position.Y, 0.4f);

            // Falling back on the pad throws the soldier again, and that flight is spared too.
            ann.Until(() => ann.Legs.Velocity.Y > 0, 2);
            ann.Key(Key.S, 0.8f);
            ann.Until(() => ann.Legs.isGrounded, 3);
        }
        Assert.Equal(100, ann.Vitals.health);
    }

    [Fact]
    public void ALadderThatWasJumpedOffLetsGoForAWhile()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var foot = Maps.ByName(SceneNames.FreeForAll).Marks.Ladders[0].Foot;
        ann.StandAt(foot.Position, foot.Heading);
        ann.Key(Key.W, 1.2f);
        Assert.True(ann.Screen.Shows("jump off"));

        ann.Key(Key.Space);
        // The jump must carry her back, against the direction in which she faced the ladder, by
        // more than 0.3.
        Assert.True(Vector3.Dot(ann.Feet - foot.Position, foot.Forward) < -0.3f);
        // The same walk that took her onto the ladder before must now leave her standing on the
        // ground.
        ann.Key(Key.W, 1.2f);

        Assert.True(ann.Legs is { isGrounded: true, isClimbing: false });
        Assert.False(ann.Screen.Shows("jump off"));
    }
}
