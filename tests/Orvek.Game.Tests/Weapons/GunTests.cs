/*
 * Tests how one soldier's weapon fires, kicks, reloads, spreads and aims, mostly by real input.
 * Ready supplies the device, already in the room, and a test then takes up a weapon or sets its
 * rounds directly to reach the state it needs. Several tests set the length of a frame on the
 * arena's ground, to show that results do not depend on the frame rate. Others cut a reload or a
 * burst short by a switch and check that no rounds are lost and the weapon still works.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>One player's firing, reloading and aiming.</summary>
public sealed class GunTests : IDisposable
{
    private const int Awm = 4;
    private const int Drover = 8;
    private const int Wisp = 9;
    private const int Triad = 10;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a frame length set by one
    /// case does not reach the next.
    /// </summary>
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(144)]
    public void AHeldTriggerFiresAtTheSameRateAtAnyFrameRateAndStopsAtAnEmptyMagazine(int framesPerSecond)
    {
        var ann = Ready();
        var gun = ann.TakeUp(Wisp);
        arena.Ground.FrameSeconds = 1f / framesPerSecond;

        ann.Hold(Key.MouseLeft);
        ann.Wait(1);
        // About 17 rounds leave in a second at every rate. At 10 frames a second that is more than
        // one round a frame, so a weapon limited to one shot each frame would stop at 10 and fail.
        Assert.InRange(30 - gun.bulletsLeft, 16, 18);

        // The trigger is still held, so the magazine runs dry and the reload starts without a key.
        ann.Until(() => gun.isReloading, seconds: 2);
        Assert.Equal(0, gun.bulletsLeft);
    }

    [Fact]
    public void ATapKicksTheViewAlikeAtAnyFrameRateAndItSettlesAgain()
    {
        var ann = Ready();
        var recoil = ann.Guns.RecoilManager;

        // ToList runs the three measurements once, here. Left lazy, Min and Max would each fire
        // the shots again.
        var kicks = ((int[])[30, 60, 144]).Select(HighestLiftAt).ToList();

        Assert.InRange(kicks.Min(), 0.3f, 1);
        Assert.InRange(kicks.Max() / kicks.Min(), 1, 1.1f);
        Assert.InRange(recoil.Lift, 0, 0.01f);

        float HighestLiftAt(int framesPerSecond)
        {
            arena.Ground.FrameSeconds = 1f / framesPerSecond;
            ann.Mouse();
            var highest = 0f;
            // Steps through two seconds at whatever rate is set, 60 frames at 30 and 288 at 144,
            // noting the peak before each step.
            for (var frame = 0; frame < 2 * framesPerSecond; frame++, arena.Ground.Step())
                highest = Math.Max(highest, recoil.Lift);
            return highest;
        }
    }

    [Fact]
    public void SwitchingFireModeChangesTheWeaponButNotTheCatalogue()
    {
        var ann = Ready();
        Assert.True(ann.Screen.Shows("AUTO"));

        ann.Key(Key.B);
        // The trigger is held for a whole second, yet in single mode only one round may go, from
        // 30 to 29.
        ann.Mouse(seconds: 1);

        Assert.True(ann.Screen.Shows("SINGLE"));
        Assert.Equal(29, ann.Gun.bulletsLeft);
        Assert.Equal(GunType.Machinegun, ann.Read(() => kx_GameData.Instance.GetWeapon(Arsenal.ScarL).Type));

        ann.Key(Key.B);
        Assert.True(ann.Screen.Shows("AUTO"));
    }

    /// <summary>
    /// The weapon has 12 of its rounds left. Counted in bullets, the 10 in reserve are added, for
    /// 22 and 0. Counted in clips, one whole clip is spent whatever is still loaded, so 3 clips
    /// give 30 rounds and leave 2.
    /// </summary>
    [Theory]
    [InlineData(AmmunitionType.Bullets, 10, 22, 0)]
    [InlineData(AmmunitionType.Clips, 3, 30, 2)]
    public void AReloadAskedForTwiceAndCutByASwitchIsPaidForOnce(
        AmmunitionType model,
        int reserve,
        int loaded,
        int left
    )
    {
        var ann = Ready(() => kx_GameData.Instance.AmmoType = model);
        var gun = ann.Gun;
        (gun.bulletsLeft, gun.numberOfClips) = (12, reserve);

        ann.Key(Key.R);
        ann.Key(Key.R);
        ann.Wait(1);
        // The switch cuts the reload after one second. Nothing may have been loaded by then, even
        // three seconds later.
        ann.Key(Key.Digit2);
        ann.Wait(3);
        Assert.Equal(12, gun.bulletsLeft);

        // R is not pressed again: drawing the weapon takes the reload up by itself, and it is paid
        // for once.
        ann.Key(Key.Digit1);
        ann.Wait(4);
        Assert.Equal((loaded, left), (gun.bulletsLeft, gun.numberOfClips));
    }

    [Fact]
    public void AWeaponPutAwayRightAfterItsLastShotReloadsAtTheNextDraw()
    {
        var ann = Ready();
        var gun = ann.TakeUp(Awm);
        gun.bulletsLeft = 1;

        ann.Mouse();
        // The switch follows the last shot at once, so the reload for the empty magazine has no
        // time to finish and is left to the next draw.
        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Equal(0, gun.bulletsLeft);

        ann.Key(Key.Digit1);
        ann.Until(() => gun.bulletsLeft == gun.bulletsPerClip, seconds: 5);
    }

    [Fact]
    public void TheWeaponBobsInEveryFrameOfAFastScreenButHoldsItsSightsOnTheCentreWhenAimed()
    {
        var ann = Ready();
        var (eye, bob) = (ann.Guns.PlayerCamera.Entity, ann.Guns.GunBob.Entity);
        arena.Ground.FrameSeconds = 1 / 144f;
        ann.Hold(Key.W);
        ann.Wait(0.3f);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = bob.LocalPosition;
            arena.Ground.Step();
            // The lower bound catches frames in which the weapon stands still, the upper one
            // catches jumps.
            Assert.InRange(Vector3.Distance(before, bob.LocalPosition), 1e-5f, 0.003f);
        }

        ann.Hold(Key.MouseRight);
        ann.Wait(0.7f);

        // W is still held, so the sights are checked on a walking soldier, for whom the bob would
        // otherwise move them.
        Assert.Equal(PlayerState.Walking, ann.Gun.controller.State);
        Assert.InRange(eye.Forward.AngleTo(ann.Gun.weaponAnim.Entity.Forward), 0, 0.05f);
        Assert.InRange(Vector3.Distance(eye.ToLocal(ann.Gun.Position), ann.Gun.AimPosition), 0, 0.001f);
    }

    [Fact]
    public void AClickEndsAShotgunsReloadAfterTheShellInHandButNotTheNextReload()
    {
        var ann = Ready();
        var gun = ann.TakeUp(Drover);
        gun.bulletsLeft = 1;

        ann.Key(Key.R);
        ann.Until(() => gun.bulletsLeft == 2);
        // The click comes while the third shell is on its way. That shell still goes in and then
        // the reload ends.
        ann.Mouse();
        ann.Until(() => gun.bulletsLeft == 3);
        // This second click must not be remembered, or it would cut the next reload short.
        ann.Mouse();
        ann.Until(() => !gun.isReloading);
        Assert.Equal(3, gun.bulletsLeft);

        ann.Key(Key.R);
        ann.Wait(3);
        // The next reload runs through from 3 to 6 shells, taking three from the reserve.
        Assert.Equal((6, 25), (gun.bulletsLeft, gun.numberOfClips));
    }

    [Fact]
    public void ABurstCutByASwitchDoesNotJamTheWeapon()
    {
        var ann = Ready();
        var gun = ann.TakeUp(Triad);

        // A short tap starts a burst and the switch follows directly, so the burst is cut off
        // partway.
        ann.Keys([Key.MouseLeft]);
        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        ann.Key(Key.Digit1);
        ann.Wait(Shooting.SwitchSeconds);
        var before = gun.bulletsLeft;
        ann.Mouse();
        ann.Wait(1);

        // The cut burst leaves 23 rounds. The later pull fires a full burst of three, which gives
        // 20 and shows that the weapon is not stuck.
        Assert.Equal((23, 20), (before, gun.bulletsLeft));
    }

    [Fact]
    public void SpreadGrowsWithFireAndShrinksWithCrouchingAndAiming()
    {
        var ann = Ready();
        var (gun, handling) = (ann.Gun, Arsenal.Weapons[Arsenal.ScarL].Handling);
        ann.Hold(Key.MouseLeft);
        ann.Wait(1.5f);
        // The values are compared exactly, because spread stops at its bounds: the maximum under
        // fire, and half the base spread when crouching.
        Assert.Equal(handling.MaxSpread, gun.spread);

        ann.Release(Key.MouseLeft);
        ann.Hold(Key.C);
        ann.Wait(1);
        Assert.Equal(handling.BaseSpread / 2, gun.spread);

        var sniper = ann.TakeUp(Awm);
        ann.Hold(Key.MouseRight);
        ann.Wait(0.1f);
        Assert.InRange(sniper.spread, 0, 0.01f);
    }

    [Fact]
    public void AKitFeedsTheWeaponInHandAndSaysSo()
    {
        var ann = Ready();

        ann.Do(() => kx_EventHandler.OnAmmo(bullets: 30, clips: 3, projectiles: 2));
        ann.Wait(0.3f);

        // The reserve of 150 grows by 120, and the message has to name that same number.
        Assert.Equal(150 + 120, ann.Gun.numberOfClips);
        Assert.True(ann.Screen.Shows("+120 Scar-L Bullets"));
    }

    [Fact]
    public void AShotAtPointBlankMarksTheWallThatTheMuzzleIsIn()
    {
        var ann = Ready();
        var eye = ann.Guns.PlayerCamera.Entity;
        var plank = ann.Read(() => ann.Host.Scene.Create("Plank"));
        plank.Tag = Tags.Wood;
        // The plank stands 0.55 metres before the eye, so close that the muzzle is already in it.
        // The mark must still land on this plank and not on something behind.
        plank.Place(eye.Position + eye.Forward * 0.55f, eye.Rotation);
        ann.Do(() => plank.Add(new Collider { Shape = Shape.Box(new Vector3(1, 1, 0.02f)) }));

        ann.Mouse();

        var mark = Assert.Single(plank.Children);
        Assert.StartsWith(PoolNames.WoodDecal, mark.Name);
        Assert.InRange(Vector3.Distance(mark.Position, plank.Position), 0, 0.03f);
        ann.Wait(ImpactEffects.Seconds + 0.1f);
        // The mark hangs on the plank as its child while it lasts, and must be gone when its time
        // is up.
        Assert.Empty(plank.Children);
    }

    [Fact]
    public void NoWeaponFiresOnceTheRoundHasEnded()
    {
        var ann = Ready();
        ann.Do(kx_EventHandler.OnRoundEndEvent);

        // Both slots are tried, since a weapon drawn after the end of the round must stay as
        // silent as the one already in hand.
        foreach (var slot in (Key[])[Key.Digit1, Key.Digit2])
        {
            ann.Key(slot);
            ann.Wait(Shooting.SwitchSeconds);
            ann.Do(() => kx_TouchHelper.Instance.HoldFire(true));
            ann.Wait(0.2f);
            Assert.Equal(ann.Gun.bulletsPerClip, ann.Gun.bulletsLeft);
        }
    }

    /// <summary>
    /// Runs `prepare` before the join, so that a setting such as the ammunition model is in place
    /// when the soldier and the weapons come into being.
    /// </summary>
    private Device Ready(Action? prepare = null)
    {
        var ann = arena.Ground.Add("ann");
        ann.Do(prepare ?? (() => { }));
        arena.Join(ann).Wait(1);
        return ann;
    }
}
