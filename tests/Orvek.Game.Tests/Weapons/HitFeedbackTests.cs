/*
 * Each test starts an Arena, joins devices that keep their own copies of the players, and drives
 * one of them with aim and mouse input. The outcome is then read on another device, because a hit
 * shows as a marker on the shooter's screen, an arrow on the victim's and blood on an onlooker's.
 * Facing gives the duels their common start, and the last test needs a single device and works on
 * screen positions instead. The lengths of the waits matter, since several checks lie just before
 * or just after a timer ends.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>What shooter and victim see of a hit, and whom a shot may harm.</summary>
public sealed class HitFeedbackTests
{
    [Fact]
    public void AHitIsMarkedAndTickedForTheShooterAndPointedOutToTheVictim()
    {
        using var arena = new Arena();
        var (ann, bob) = Facing(arena);
        var ticks = 0;
        ann.Host.Audio.Played += sound => ticks += sound == MatchSounds.HitTick ? 1 : 0;
        var (marker, arrow) = (
            ann.Read(() => kx_UCrosshair.Instance!.HitMarkerRoot),
            bob.Read(() => kx_UCrosshair.Instance!.DamageArrow)
        );
        // Turns bob a quarter turn to his left, so that the shot does not come from straight ahead
        // and the arrow has a definite side to show, expected at -90 degrees.
        bob.AimAt(bob.Guns.PlayerCamera.Position - bob.Body.Right);

        ann.Mouse();
        ann.Until(() => marker.Opacity > 0.9f, seconds: 0.2f);
        // By now the marker has faded completely while the arrow is still at full strength. The
        // arrow needs the two further seconds below.
        ann.Wait(1.1f);

        Assert.Equal((1, 0), (ticks, marker.Opacity));
        Assert.Equal(1, arrow.Opacity);
        Assert.Equal(-90, arrow.Angle, tolerance: 3);
        ann.Wait(2);
        Assert.Equal(0, arrow.Opacity);
    }

    [Fact]
    public void AnOnlookersReplayBleedsButHarmsNobody()
    {
        using var arena = new Arena();
        var (ann, bob) = Facing(arena);
        var eve = arena.Join("eve");
        eve.Wait(0.5f);

        ann.Mouse();
        ann.Wait(0.3f);

        Assert.Contains(
            eve.CopyOf(bob).Family(),
            part => part.Name.StartsWith(PoolNames.Blood, StringComparison.Ordinal)
        );
        // The range is 21 to 41 points lost. One hit costs at least 21, so if eve's replay did
        // harm as well, the loss would be 42 or more and the check would fail.
        Assert.InRange(100 - bob.Body.Get<kx_PlayerDamageManager>().health, 21, 2 * 21 - 1);
    }

    [Theory]
    [InlineData(Team.Recon, true)]
    [InlineData(Team.Delta, false)]
    public void AutomaticFireStartsAfterASecondOnAnEnemyAndNeverOnATeamMate(Team bobsTeam, bool fires)
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, bob) = Facing(arena, bobsTeam);
        var chest = ann.CopyOf(bob).Position;
        ann.Do(() => kx_GameData.Instance.AutoWeaponFire = true);

        // The two spells on target last 0.8 seconds each with a look away between them. Together
        // they exceed a second, so a full magazine of 30 shows that looking away starts the count
        // anew. The 0.4 seconds added later bring the second spell to 1.2.
        ann.Wait(0.8f);
        ann.AimAt(chest + Vector3.Up * 5);
        ann.Wait(0.3f);
        ann.AimAt(bob);
        ann.Wait(0.8f);
        Assert.Equal(30, ann.Gun.bulletsLeft);

        ann.Wait(0.4f);
        Assert.Equal(fires, ann.Gun.bulletsLeft < 30);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void InTheTargetModePlayersOfOneRoleDoNotHarmEachOther(int annsRole, int bobsRole, bool harms)
    {
        using var arena = new Arena(SceneNames.Target);
        var (ann, bob) = Facing(arena);
        ann.Do(() => ann.Host.Network.Me.SetTeam(annsRole));
        bob.Do(() => bob.Host.Network.Me.SetTeam(bobsRole));
        // Each role is set on its owner's device, and the wait lets it reach the other one before
        // the shot.
        ann.Wait(0.2f);

        ann.Mouse();
        ann.Wait(0.3f);

        Assert.Equal(harms, bob.Body.Get<kx_PlayerDamageManager>().health < 100);
    }

    [Fact]
    public void AMarkOutOfViewKeepsToTheScreensEdgeAndOneBehindIsNotDrawn()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var eye = ann.Guns.PlayerCamera.Entity;
        var left = Mark(eye.Forward - eye.Right * 9);
        var behind = Mark(-eye.Forward);

        ann.Wait(0.1f);
        Assert.Equal(12, left.Icon.ScreenRect.Centre.X, tolerance: 1);
        Assert.False(behind.Icon.IsShown);
        // The icon was given a time of 1, and with the earlier 0.1 seconds that has now run out.
        ann.Wait(1);
        Assert.False(left.Icon.IsShown);

        // Above the view, under the device notice, it keeps to the room that the notice leaves.
        ann.FillDisk(true);
        // Any write will do here: with the disk full it cannot be kept, and that brings up the
        // notice.
        ann.Do(() => ann.Host.Prefs.SetInt("anything", 1));
        ann.Wait(0.2f);
        var above = Mark(eye.Forward + eye.Up * 9);
        ann.Wait(0.1f);
        var band = ann.Read(() =>
            ann.Screen.Items.First(item => item.Text.StartsWith(NoticeChecks.Unsaved)).Widget.Canvas!.ScreenRect
        );
        Assert.Equal(band.Y - 12, above.Icon.ScreenRect.Centre.Y, tolerance: 1);

        kx_ClampIcon Mark(Vector3 offset) =>
            ann.Read(() =>
            {
                var icon = kx_ObjectPooling
                    .Instance!.Instantiate(PoolNames.DeathIcon, eye.Position + offset, eye.Rotation)!
                    .Get<kx_ClampIcon>();
                icon.SetTempIcon(Icons.Skull, time: 1, 20);
                return icon;
            });
    }

    private static (Device Ann, Device Bob) Facing(Arena arena, Team bobsTeam = Team.Recon)
    {
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob", bobsTeam));
        // A player who has just joined cannot be harmed for a while, so a shot fired before this
        // wait ends would prove nothing.
        bob.UntilVulnerable();
        ann.SquareOff(bob, metres: 8);
        return (ann, bob);
    }
}
