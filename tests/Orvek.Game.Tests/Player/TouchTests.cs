/*
 * Plays with fingers instead of keys: a stick to move, a free area to look around, and buttons for
 * the rest. Each finger is an object that slides and lifts on its own, so several can be down at
 * once, and the tests check that none takes over another's task. StickMiddle finds where the stick
 * stands on the screen in use.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

public sealed class TouchTests
{
    [Theory]
    [InlineData(1280, 720, 30)]
    [InlineData(1920, 1080, 144)]
    [InlineData(1024, 768, 60)]
    public void ThreeFingersMoveLookAndFireAtOnceAndAlikeOnAnyScreen(int width, int height, int rate)
    {
        using var arena = new Arena();
        var size = new Vector2(width, height);
        var ann = arena.Join("ann", touch: true, options: new HostOptions { ScreenSize = size }).OnApron();
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Empty(ann.Screen.Problems());
        arena.Ground.FrameSeconds = 1f / rate;

        var stick = ann.Touch(StickMiddle(ann));
        // Scaled with the screen's width, this is a short push that gives a walk; the slide by a
        // whole width further down gives a run.
        stick.Slide(new Vector2(0, width / 25f));
        var trigger = ann.Touch("Fire");
        trigger.Slide(new Vector2(10, 0));
        var look = ann.Touch(size * new Vector2(0.45f, 0.6f));
        // The steps add up to a quarter of the width at any frame rate. On 1280 pixels that is
        // 320, and on 1920 the 480 pixels must turn the view just as far, hence the fixed 320
        // below.
        for (var frame = 0; frame < rate / 2; frame++)
            look.Slide(new Vector2(width / 4f / (rate / 2), 0));
        look.Lift();

        var sensitivity = ann.Read(() => kx_RoomMenu.Instance.m_sensitive);
        Assert.Equal(320 * 0.02f * sensitivity, ann.Body.Angles.Y, 0.05f);
        Assert.Equal(PlayerState.Walking, ann.Legs.State);
        Assert.True(ann.Gun.bulletsLeft < ann.Gun.bulletsPerClip - 3);

        trigger.Lift();
        stick.Slide(new Vector2(0, width));
        ann.Wait(0.1f);
        Assert.Equal(PlayerState.Running, ann.Legs.State);
        Assert.Equal(ann.Legs.speed, ann.Legs.VelocityMagnitude, 0.01f);
    }

    [Fact]
    public void ASecondFingerOnTheStickNeitherMovesItNorInheritsIt()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann", touch: true).OnApron();
        var first = ann.Touch(StickMiddle(ann) + new Vector2(60, 0));
        var second = ann.Touch(StickMiddle(ann) - new Vector2(60, 0));
        // The second finger pulls left while the first holds the stick to the right, so a speed to
        // the right shows who steers.
        second.Slide(new Vector2(-20, 0));
        Assert.True(ann.Legs.Velocity.X > 1);

        first.Lift();
        second.Slide(new Vector2(-20, 0));

        // With the first finger gone, the second neither moves the soldier nor turns the view.
        Assert.Equal((0, 0), (ann.Legs.VelocityMagnitude, ann.Body.Angles.Y));
    }

    [Fact]
    public void TheButtonsAppearWithTheFirstFingerAndEachDoesItsJob()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Null(ann.Screen.Find("Fire"));
        ann.Touch(new Vector2(640, 400)).Lift();

        // Firing first takes a round from the clip, so that there is something to reload.
        ann.Click("Fire");
        ann.Click("Reload");
        ann.Until(() => ann.Gun.isReloading, 1);
        ann.Until(() => !ann.Gun.isReloading);
        ann.Click("Aim");
        ann.Until(() => ann.Gun.isAimed, 1);
        ann.Click("Aim");
        ann.Until(() => !ann.Gun.isAimed, 1);
        ann.Click("Crouch");
        ann.Click("Jump");
        // While crouching, the jump button must neither lift the soldier nor make her stand up.
        Assert.True(ann.Legs is { State: PlayerState.Crouching, isGrounded: true });
        ann.Click("Crouch");
        ann.Click("Jump");
        Assert.False(ann.Legs.isGrounded);
        ann.Click("Next weapon");
        ann.Until(() => ann.Guns.m_Current == kx_GunManager.SecondarySlot, 2);

        ann.Click("Pause");
        Assert.True(ann.Read(() => kx_RoomMenu.Instance.isMenuOpen));
        ann.Drag(new Vector2(100, 500), new Vector2(300, 500));
        Assert.Equal(0, ann.Body.Angles.Y);
    }

    private static Vector2 StickMiddle(Device player) =>
        player.Host.Scene.Get<kx_Joystick>().Get<Widget>().ScreenRect.Centre;
}
