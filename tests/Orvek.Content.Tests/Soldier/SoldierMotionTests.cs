/*
 * Poses a soldier through its animation driver, lets time pass and measures where bones, hit boxes
 * and sounds end up. Each test gets a Parade of its own, sets state and velocity on the Driver,
 * and calls Wait so that blends can settle before it measures. Heights are read against a floor at
 * y 0. Disposing of the parade also checks that nothing was logged.
 */
namespace Orvek.Content.Tests;

public sealed class SoldierMotionTests : IDisposable
{
    private readonly Parade parade = new();

    private SoldierBones Bones => parade.Rig.Bones;
    private kx_PlayerAnimations Driver => parade.Driver;
    private string Arms => parade.Rig.Player.State(BodyMotion.UpperLayer);
    private float LeftHandGap => Vector3.Distance(Bones.LeftPalm.Position, parade.ForeGrip.Position);

    public void Dispose() => parade.Dispose();

    [Theory]
    [InlineData(0, 1f, PlayerState.Walking)]
    [InlineData(0, 3.5f, PlayerState.Walking)]
    [InlineData(0, 8f, PlayerState.Running)]
    [InlineData(20, 6f, PlayerState.Running)]
    [InlineData(90, 4.5f, PlayerState.Walking)]
    [InlineData(180, 4.5f, PlayerState.Walking)]
    [InlineData(250, 4.5f, PlayerState.Walking)]
    [InlineData(45, 2f, PlayerState.Crouching)]
    public void A_planted_foot_stays_where_it_is(float heading, float speed, PlayerState state)
    {
        // The body faces 70 degrees and the heading is added to that, so heading 180 is walking
        // backward. A facing other than 0 shows up any mix-up of world and body directions.
        parade.Root.Angles = new(0, 70, 0);
        (Driver.state, Driver.velocity) = (
            state,
            Quaternion.FromAngles(0, 70 + heading, 0).Turn(Vector3.Forward) * speed
        );
        parade.Wait(1);

        var slips = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            var before = Ball();
            parade.Wait(Parade.Frame);
            // The foot counts as planted when its ball is below 0.015 both before and after the
            // frame. The slip is a share of the walking speed: at 4.5 m/s, sliding 0.0075 m in one
            // frame of 1/60 s gives 0.1.
            if (before.Y < 0.015f && Ball().Y < 0.015f)
                slips.Add((Ball() - before).Flat.Length() / Parade.Frame / speed);
        }

        Assert.True(slips.Count > 20, $"The foot was down in only {slips.Count} frames.");
        // The median lets the few frames of landing and lifting slide more. The check on the count
        // above also keeps ElementAt from an empty list.
        Assert.InRange(slips.Order().ElementAt(slips.Count / 2), 0, 0.1f);

        Vector3 Ball() => Bones.LeftFoot.ToWorld(new(0, -0.1f, 0.15f));
    }

    [Theory]
    [InlineData(0, 0, PlayerFPState.Idle, PlayerState.Idle)]
    [InlineData(-50, 10, PlayerFPState.Aiming, PlayerState.Idle)]
    [InlineData(40, -25, PlayerFPState.FireAiming, PlayerState.Crouching)]
    public void The_weapon_points_at_the_target_in_both_hands(
        float pitch,
        float yaw,
        PlayerFPState arms,
        PlayerState legs
    )
    {
        parade.Target.LocalPosition = Quaternion.FromAngles(pitch, yaw, 0).Turn(Vector3.Forward) * 20;
        (Driver.FPState, Driver.state) = (arms, legs);

        parade.Wait(1.5f);

        // The right palm's forward direction is taken as the line of the weapon.
        Assert.InRange(Bones.RightPalm.Forward.AngleTo(parade.Target.Position - Bones.RightPalm.Position), 0, 2);
        Assert.InRange(LeftHandGap, 0, 0.02f);
    }

    [Fact]
    public void Reloading_frees_the_left_hand_and_blocked_weapons_free_both()
    {
        Driver.FPState = PlayerFPState.Reloading;
        parade.Wait(0.8f);
        Assert.True(LeftHandGap > 0.25f);

        Driver.FPState = PlayerFPState.Idle;
        Driver.OnWeaponBlock(true);
        // The weapon changes while the block is on, and its type must be in the animator's inputs
        // as soon as the block is lifted, with no frame in between.
        Driver.SetNetworkWeapon(GunType.Pistol);
        parade.Wait(1);
        Assert.True(Math.Max(Bones.LeftPalm.Position.Y, Bones.RightPalm.Position.Y) < 1);

        Driver.OnWeaponBlock(false);
        Assert.Equal((int)GunType.Pistol, parade.Rig.Player.Inputs.Whole(BodyMotion.GunType));
    }

    /// <summary>
    /// A hit is played together with each shot and must not displace it, as the two run on separate
    /// layers. For a grenade this call leaves the arms at Ready.
    /// </summary>
    [Theory]
    [InlineData(GunType.Machinegun, "RifleFire")]
    [InlineData(GunType.Pistol, "PistolFire")]
    [InlineData(GunType.Knife, "FireKnife")]
    [InlineData(GunType.Grenade, "Ready")]
    public void A_shot_plays_its_state_and_ends(GunType type, string state)
    {
        Driver.PlayFireAnimation(type);
        Driver.OnGetHit();
        parade.Wait(0.05f);
        Assert.Equal(state, Arms);

        parade.Wait(1);
        Assert.Equal(("Ready", "Unhurt"), (Arms, parade.Rig.Player.State(BodyMotion.HitLayer)));
    }

    [Fact]
    public void A_bot_that_has_thrown_a_grenade_does_not_go_on_to_reload()
    {
        // The state stays at Reloading to the end. At 0.7 s the left palm is high and in front, in
        // the throw; later it must be back on the fore grip, although the state still asks for a
        // reload.
        Driver.FPState = PlayerFPState.Reloading;
        parade.Rig.Player.Trigger(BodyMotion.Grenade);
        parade.Wait(0.7f);
        Assert.True(Bones.LeftPalm.Position is { Y: > 1.5f, Z: > 0.3f });

        parade.Wait(2);
        Assert.InRange(LeftHandGap, 0, 0.08f);
    }

    [Fact]
    public void A_standing_foot_rests_on_a_step()
    {
        parade.Wait(0.5f);
        var (left, right) = (Bones.LeftFoot.Position, Bones.RightFoot.Position);
        // The box is 0.4 high and centred on floor level, so its top is at 0.2. It is narrow
        // enough to lie under the left foot only, and the right one must not move.
        parade.Host.Scene.Create("Step", left.Flat).Add(new Collider { Shape = Shape.Box(new(0.2f, 0.4f, 0.2f)) });

        parade.Wait(0.5f);

        Assert.Equal(left.Y + 0.2f, Bones.LeftFoot.Position.Y, 0.01f);
        Assert.Equal(right.Y, Bones.RightFoot.Position.Y, 0.01f);
    }

    [Fact]
    public void Footsteps_keep_time_suit_the_ground_and_never_repeat()
    {
        var heard = new List<Sound>();
        parade.Host.Audio.Played += heard.Add;
        parade.Floor.Tag = Tags.Metal;
        (Driver.state, Driver.velocity) = (PlayerState.Walking, Vector3.Forward * 4.5f);

        // About three steps a second for 4 s give the 11 to 13 sounds. The 2 s off the ground must
        // add none, although the velocity is still set.
        parade.Wait(4);
        Driver.grounded = false;
        parade.Wait(2);

        Assert.InRange(heard.Count, 11, 13);
        Assert.All(heard, step => Assert.Contains(step, StepSounds.Metal));
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(PlayerState.Idle, 1.72f, 2f)]
    [InlineData(PlayerState.Crouching, 1.22f, 1.45f)]
    public void The_head_is_hit_where_it_shows(PlayerState state, float eyes, float clear)
    {
        Driver.state = state;
        parade.Wait(1);

        Assert.True(BoxAt(eyes)?.IsHead);
        Assert.False(BoxAt(eyes - 0.35f)?.IsHead);
        Assert.Null(BoxAt(clear));

        // Shoots level from 5 in front of the soldier towards him and gives null on a miss.
        // Assert.True and Assert.False both fail on null, so the first two heights must hit a box.
        HitBox? BoxAt(float height) =>
            parade.Host.Physics.Ray(new(0, height, 5), Vector3.Back, 10) is { } hit
                ? parade.Rig.HitBoxes.Single(box => box.Collider == hit.Collider)
                : null;
    }

    [Theory]
    [InlineData(PlayerState.Idle, 0)]
    [InlineData(PlayerState.Crouching, 0)]
    [InlineData(PlayerState.Running, 8)]
    public void A_ragdoll_lies_down_in_one_piece(PlayerState state, float speed)
    {
        (Driver.state, Driver.velocity) = (state, Vector3.Forward * speed);
        parade.Wait(1);
        // The order hands the body over to physics: it leaves the root, which Wait goes on moving,
        // then the animator stops posing it, and only then do the boxes become free bodies with
        // the soldier's last velocity.
        parade.Rig.Entity.MoveUnder(null);
        parade.Rig.Player.Enabled = false;
        foreach (var box in parade.Rig.HitBoxes)
            (box.Body.Kinematic, box.Body.Velocity) = (false, Driver.velocity);

        parade.Wait(6);

        Assert.All(parade.Rig.HitBoxes, box => Assert.InRange(box.Body.Position.Y, 0, 0.55f));
        // Head and hips must keep about their usual distance, which shows that the joints neither
        // tore nor folded up.
        Assert.InRange(Vector3.Distance(Bones.Head.Position, Bones.Hips.Position), 0.5f, 0.65f);
    }

    [Fact]
    public void A_running_soldier_allocates_nothing()
    {
        Driver.velocity = new(2, 0, 5);
        // Two seconds of warming up keep one-time allocations out of the count. The counter covers
        // this thread only, and the measured second includes Wait itself.
        parade.Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        parade.Wait(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
