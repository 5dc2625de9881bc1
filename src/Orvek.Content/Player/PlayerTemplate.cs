/*
 * Builds the soldier that a player spawns, with both what its owner sees and what others see.
 * Build nests the view as camera root, bob, pitch and then camera, makes the third-person rig
 * beside it, and ties them to movement, syncing, hand placement and health. Steps take objects
 * made by earlier ones, so their order matters. kx_PlayerSettings comes last and receives the two
 * halves, listed as local and remote.
 */
namespace Orvek.Content;

/// <summary>A player's soldier. Its origin is the middle of its capsule, and its one spawn argument the server time.</summary>
public static class PlayerTemplate
{
    public const float Radius = 0.4f;

    /// <summary>Heavier than life, so that a jump is brisk.</summary>
    public const float GravityMultiplier = 2;

    private const float EyeAboveMiddle = 0.66f;
    private const float HeadShotBonus = 35;

    /// <summary>So far off that the soldier's own movement hardly changes the direction in which it lies.</summary>
    private const float AimDistance = 30;

    /// <summary>
    /// Depth 3 ranks it over the player camera's 1, and it leaves out the FirstPerson layer, which
    /// belongs to the owner's own view.
    /// </summary>
    private static readonly Template KillCamera = new(
        "Kill camera",
        eye =>
        {
            eye.Add(new Camera { Depth = 3, Layers = LayerSet.All.Without(Layers.FirstPerson) });
            eye.Add(new ImageEffects { Antialiasing = true });
            eye.Add(new kx_CameraIdentity());
            eye.Add(new kx_KillCam { distance = 3 });
        }
    );

    /// <summary>For every team but Delta.</summary>
    public static Template Player1 { get; } = new(nameof(Player1), Build);

    /// <summary>For Delta. The two differ only in what the owner's team makes of them.</summary>
    public static Template Player2 { get; } = new(nameof(Player2), Build);

    private static void Build(Entity player)
    {
        player.Layer = Layers.Character;
        player.Add(new NetworkView());
        player.Add(new PoseSync());
        player.Add(new CharacterMover { Height = kx_FirstPersonController.StandingHeight, Radius = Radius });

        var cameraRoot = player.Create("Camera root", Vector3.Up * EyeAboveMiddle);
        // Kept apart from Pitch so that stride and looking each move an entity of their own:
        // kx_HeadBob gets this one, and Pitch beneath it carries both the camera and the aim.
        var bob = cameraRoot.Create("Bob");
        var pitch = bob.Create("Pitch");
        // Hangs under Pitch, 30 ahead, so it rises and falls as the player looks up or down. Both
        // kx_PlayerSync and kx_PlayerIK take it as their target.
        var aim = pitch.Create("Head target", Vector3.Forward * AimDistance);
        var controller = player.Add(Controller(cameraRoot, pitch));

        var inside = pitch.Create("Local");
        // Starts switched off, as the rig does below. kx_PlayerSettings is given this as
        // LocalObjects and the rig as RemoteObjects; until one is switched on, neither view of the
        // soldier is active.
        inside.Active = false;
        var (camera, guns) = FirstPersonView.Build(inside, bob);

        var rig = SoldierRig.Build(player, SoldierRig.UnderCapsule);
        rig.Entity.Active = false;
        var animations = rig.Entity.Add(
            new kx_PlayerAnimations { m_animator = rig.Player, FootStepLibrary = FootSteps.Library }
        );
        var sync = player.Add(
            new kx_PlayerSync
            {
                HeatTarget = aim,
                GManager = guns,
                m_PlayerAnimation = animations,
                NetworkGuns = ThirdPersonWeapons.Build(rig.WeaponSocket),
            }
        );
        // LeftHandTarget is a function because the gun in hand changes. It gives null when there
        // is no gun or the gun is not live, so no position is read from it.
        var ik = rig.Entity.Add(
            new kx_PlayerIK
            {
                Bones = rig.Bones,
                PlayerAnimation = animations,
                Target = aim,
                LeftHandTarget = () => sync.CurrenGun is { IsLive: true } gun ? gun.LeftHandPosition : null,
            }
        );

        player.Add(
            new CharacterCustomizer
            {
                playerSkinMat = Outfits.MaterialNames,
                Body = rig.Wardrobe,
                Sync = sync,
            }
        );
        AddHealth(player, rig, animations);
        var lifeSign = player.Create("Life sign");
        lifeSign.Tag = Tags.Living;
        player.Add(new PlayerTeam { realPlayer = true, LifeSign = lifeSign });
        CharacterMarks.AddTo(player);
        player.Add(new kx_PlayerVoice());
        player.Add(
            new kx_PlayerSettings
            {
                LocalObjects = inside,
                RemoteObjects = rig.Entity,
                LocalOnlyScripts = [controller],
                RemoteOnlyScripts = [animations, ik],
                PlayerCamera = camera,
                FlagPosition = player.Create("Flag position", new(0, -0.2f, -0.35f)),
                m_hands = new(Arms.Cloth, HandsInitColor: Color.White, mBettewColor: new Color(1.35f, 1.5f, 1.7f)),
            }
        );
    }

    /// <summary>
    /// The look range of -85 to 85 stops 5 degrees short of straight up and straight down.
    /// </summary>
    private static kx_FirstPersonController Controller(Entity cameraRoot, Entity pitch) =>
        new()
        {
            m_MouseLook = new MouseLook { MinimumX = -85, MaximumX = 85 },
            CameraRoot = cameraRoot,
            HeatRoot = pitch,
            m_RunSpeed = 7.5f,
            m_CrouchSpeed = 3.2f,
            m_ClimbSpeed = 3,
            m_JumpSpeed = 6.6f,
            m_StickToGroundForce = 10,
            m_GravityMultiplier = GravityMultiplier,
            SafeFallDistance = 4.5f,
            FootStepLibrary = FootSteps.Library,
            FootStepVolume = 0.7f,
            m_JumpSound = BodySounds.Jump,
            m_LandSound = BodySounds.Land,
            hedefClip = MatchSounds.Alarm,
            StandIcon = Icons.Stand,
            CrouchIcon = Icons.Crouch,
        };

    private static void AddHealth(Entity player, SoldierRig rig, kx_PlayerAnimations animations)
    {
        var body = rig.Entity.Add(
            new kx_BodyPartManager
            {
                HitBoxs = [.. rig.HitBoxes.Select(PartOf)],
                PlayerAnimation = animations,
                PelvisBone = rig.Bones.Hips,
            }
        );
        var health = new kx_PlayerDamageManager
        {
            maxHealth = 100,
            HealthColorGradient = new((1, Theme.Text)),
            BodyManager = body,
            HitsSound = BodySounds.Hit,
            InjuredSounds = BodySounds.Injured,
            DeathIcon = Icons.Skull,
            KillCamTemplate = KillCamera,
        };
        // Body and health need each other. The body part manager is made first and given to health
        // as BodyManager; once health is on the player, AddScript hands it back.
        body.AddScript(player.Add(health));

        // A head box carries the bonus of 35 and is marked as a head shot; other boxes keep the
        // defaults of Part.
        static kx_BodyPartManager.Part PartOf(HitBox box) =>
            box.IsHead ? new(box.Collider, HeadShotBonus, m_HeatShot: true) : new(box.Collider);
    }
}
