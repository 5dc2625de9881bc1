namespace Orvek.Content;

/// <summary>What only a soldier's owner has: the cameras, what sways and shakes them, and the weapons in hand.</summary>
internal static class FirstPersonView
{
    /// <summary>Builds them in <paramref name="inside"/>; the stride moves <paramref name="bob"/>, which lies above it.</summary>
    public static (Camera Camera, kx_GunManager Guns) Build(Entity inside, Entity bob)
    {
        // All of it is kept slight, since the aim moves with the view.
        inside.Add(
            new kx_HeadBob
            {
                head = bob,
                headBobFrequency = 1.5f,
                headBobFrequencyRunning = 1.4f,
                headBobHeight = 0.05f,
                headBobSwayAngle = 0.15f,
                headBobSideMovement = 0.015f,
                jumpLandMove = 0.45f,
                jumpLandTilt = 2,
            }
        );
        var tilt = inside.Create("Tilt");
        tilt.Add(
            new kx_TilHead
            {
                tiltAngle = 1.2f,
                DownAmount = 1.2f,
                m_time = 0.1f,
                smooth = 7,
            }
        );

        var eye = tilt.Create("Player camera");
        var camera = eye.Add(new Camera { Depth = 1, Near = 0.08f });
        eye.Add(new Ear());
        eye.Add(new kx_CameraIdentity());
        eye.Add(new kx_CameraRay { DetectLayers = LayerSet.Of(Layers.World, Layers.Item) });
        Supplies.AddCallers(inside);
        var guns = FirstPersonWeapons.Build(camera);
        guns.Entity.Add(new kx_SyncWeapon());
        eye.Add(
            new kx_CameraShaker
            {
                PostEffect = eye.Add(new ImageEffects()),
                SecondPostEffect = guns.WeaponCamera.Entity.Add(new ImageEffects()),
            }
        );
        return (camera, guns);
    }
}
