namespace Orvek.Content;

/// <summary>The weapons in the player's own hands, and all that moves them and the view.</summary>
public static class FirstPersonWeapons
{
    /// <summary>The arms reach less far than this, in metres; cases and smoke a little further.</summary>
    private const float FurthestSeen = 10;

    /// <summary>
    /// Builds them on a soldier's camera. The head's motion and the recoil are slipped in between the camera and its
    /// parent; the weapon camera becomes its first child.
    /// </summary>
    public static kx_GunManager Build(Camera playerCamera)
    {
        var eye = playerCamera.Entity;
        var head = SlipAbove(eye, "Head");
        var recoil = SlipAbove(eye, "Recoil").Add(new kx_Recoil());
        playerCamera.Layers = playerCamera.Layers.Without(Layers.FirstPerson);

        var weaponCamera = AddWeaponCamera(playerCamera);
        var arms = eye.Create("Weapons");
        var holder = arms.Create("Holder");
        holder.Add(
            new kx_DelaySmooth
            {
                DownAmount = 5,
                SliderAmount = 2,
                m_time = 0.12f,
                m_ReturnSpeed = 7,
            }
        );
        arms.Add(new kx_DamageIndicator());

        return arms.Add(
            new kx_GunManager
            {
                AllGuns = new(Arsenal.Weapons.Count, id => FirstPersonGun.Build(holder, Arsenal.Weapons[id])),
                PlayerCamera = playerCamera,
                WeaponCamera = weaponCamera,
                GunBob = arms.Add(Bob()),
                RecoilManager = recoil,
                HeadAnimator = head.Add(new ClipPlayer(HeadClips.Graph)),
                ASource = arms.Add(new Speaker()),
                SwitchFireAudioClip = WeaponSounds.FireModeSwitch,
                SwichTime = 0.3f,
                PickUpTime = 0.6f,
            }
        );
    }

    private static Entity SlipAbove(Entity child, string name)
    {
        var between = child.Parent!.Create(name, child.LocalPosition);
        child.MoveUnder(between);
        return between;
    }

    private static Camera AddWeaponCamera(Camera playerCamera)
    {
        var entity = playerCamera.Entity.Create("Weapon Camera");
        entity.Order = 0;
        return entity.Add(
            new Camera
            {
                Depth = playerCamera.Depth + 1,
                Backdrop = Backdrop.Keep,
                Layers = LayerSet.Of(Layers.FirstPerson),
                Near = FirstPersonRig.NearestSeen,
                Far = FurthestSeen,
            }
        );
    }

    // About two steps a second at a walk and three at a run.
    private static kx_GunBob Bob() =>
        new()
        {
            WalkSpeedMultiplier = 0.5f,
            RunSpeedMultiplier = 0.8f,
            idleBobbingSpeed = 0.016f,
            WalkOscillationAmount = 0.007f,
            RunOscillationAmount = 0.014f,
            EulerXAmount = 0.3f,
            EulerZAmount = 0.3f,
            RunEulerXAmount = 0.5f,
            RunEulerZAmount = 0.6f,
            WalkLerpSpeed = 10,
            RunLerpSpeed = 10,
        };
}
