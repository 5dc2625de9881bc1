/*
 * Runs a joined player's game and reads its cameras to check the image effects and the motion of
 * the view. The first test compares the five effect switches before and after a settings event,
 * the second disturbs the view and measures what is left of that once time has passed.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

public sealed class CameraEffectTests
{
    [Fact]
    public void ImageEffectsAreOnUnlessStoredOffAndFollowTheSettingsAtOnce()
    {
        using var arena = new Arena();
        var ann = arena.Ground.Add("ann");
        ann.Do(() => PropertiesKeys.SetBoolPrefs(PropertiesKeys.GetUniqueKey("bloom"), false));
        var guns = arena.Join(ann).Guns;
        var (world, picture) = (guns.PlayerCamera.Get<ImageEffects>(), guns.WeaponCamera.Get<ImageEffects>());
        Assert.Equal((true, true, false, true, true), Shown());

        // Nothing waits between this event and the next reading, so a handler that put the change
        // off to a later frame would fail.
        ann.Do(() =>
            kx_EventHandler.SetEffectChange(chrab: false, anti: true, bloom: true, ssao: false, motionb: false)
        );

        Assert.Equal((false, true, true, false, false), Shown());

        (bool, bool, bool, bool, bool) Shown() =>
            (
                picture.ChromaticAberration,
                picture.Antialiasing,
                picture.Bloom,
                world.AmbientOcclusion,
                picture.MotionBlur
            );
    }

    [Fact]
    public void TheViewComesToRestAfterARunALandingAndAShake()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        ann.Wait(2);
        var eye = ann.Guns.PlayerCamera.Entity;
        // Measured from the feet, because the run moves the soldier and only the offset can be
        // compared afterwards.
        var rest = eye.Position - ann.Feet;

        ann.Keys([Key.W, Key.Space], 1.3f);
        ann.Do(() => kx_EventHandler.PlayerLocalShakeEvent(1, 0.5f, 0.25f, aim: false));
        ann.Wait(0.2f);
        Assert.True(eye.Rotation.AngleTo(Quaternion.Identity) > 0.2f);
        ann.Wait(3);

        Assert.True(Vector3.Distance(rest, eye.Position - ann.Feet) < 0.003f);
        Assert.True(eye.Rotation.AngleTo(Quaternion.Identity) < 0.05f);
    }
}
