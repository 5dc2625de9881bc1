/*
 * Runs the per-frame side of the soldier: each update turns the view, reads the keys, sizes the
 * capsule and slides the camera holder towards the current posture. Keys and touch controls meet
 * in the same two methods, one leaving a jump pending in a flag and the other switching the
 * posture at once. The posture flag drives the capsule, the camera height, the resting state, the
 * icon and the crosshair. Setup and event subscriptions are for the owner's soldier only. The end
 * of the round sets a flag that stops everything here but looking around and footstep sounds.
 */
namespace Orvek.Game;

/// <summary>
/// Moves the local player's soldier: walking, running, crouching, jumping, falling and climbing. All of that happens in
/// fixed steps, so that it is the same at any frame rate; only looking and the reading of presses go by the frame.
/// </summary>
public sealed partial class kx_FirstPersonController : kx_ManagedBehaviour
{
    public const float StandingHeight = 2;

    private const float CrouchedHeight = 1.4f;
    private const float CrouchedCameraHeight = 0.2f;
    private const float PostureRate = 8;
    /// <summary>
    /// Measured from the body's middle, which is 1 m above the soles when standing, so ground up to
    /// 4 m below them still counts.
    /// </summary>
    private const float FootstepReach = 5;

    private float standingCameraHeight;
    private bool Crounching;
    private bool Finish;
    private Sound? lastStep;

    public required MouseLook m_MouseLook { get; init; }

    /// <summary>The pivot that the pitch turns.</summary>
    public required Entity HeatRoot { get; init; }

    /// <summary>The holder that sinks in a crouch.</summary>
    public required Entity CameraRoot { get; init; }

    public bool KeepToCrouch { get; set; } = true;
    public float FootStepVolume { get; init; } = 0.25f;
    public required kx_FootStepsLibrary FootStepLibrary { get; init; }
    public Sound? m_JumpSound { get; init; }
    public Sound? m_LandSound { get; init; }

    /// <summary>The alarm of a player who has become the target.</summary>
    public Sound? hedefClip { get; init; }

    public Texture? StandIcon { get; init; }
    public Texture? CrouchIcon { get; init; }

    public PlayerState State { get; private set; }
    public int WeaponWeight { get; private set; } = 1;
    public Vector3 Velocity => Mover.Velocity;
    public float VelocityMagnitude => Velocity.Length();
    public bool isGrounded => Mover.IsOnGround;

    private CharacterMover Mover => field ??= Get<CharacterMover>();
    private Speaker Source => field ??= Entity.Add(new Speaker { Volume = FootStepVolume });
    private kx_GunManager GunManager => field ??= Entity.GetBelow<kx_GunManager>();

    /// <summary>The state of one who stands or crouches without moving.</summary>
    private PlayerState Resting => Crounching ? PlayerState.Crouching : PlayerState.Idle;

    private static bool IsChatting => kx_GameData.Instance.isChating;

    public void PlayFootStepAudio()
    {
        // Silent in the air, except on a ladder, where the feet need no ground. The sound drawn is
        // remembered so that the next draw can avoid repeating it.
        if (isGrounded || isClimbing)
            Source.PlayOnce(lastStep = kx_FootStepsLibrary.Draw(StepsHere(), lastStep, Dice));
    }

    public void HedefAudioSet() => Source.PlayOnce(hedefClip);

    public override void OnUpdate()
    {
        // Comes before the test of Finish, so the player can still look around once the round is
        // over.
        m_MouseLook.LookRotation(Entity, HeatRoot, GunManager.CurrentGun is { isAimed: true }, climbed?.Trigger);
        if (Finish)
            return;

        // Touch controls arrive through events instead, and letters typed into the chat must not
        // make the soldier jump or crouch.
        if (!kx_UtilityHelper.isMobile && !IsChatting)
            ReadKeys();

        // Moving the centre by half the lost height keeps the soles in place: crouched, it is (1.4
        // - 2) / 2 = -0.3, so the bottom stays at -0.3 - 0.7 = -1 and only the top sinks, from 1
        // to 0.4.
        var height = Crounching ? CrouchedHeight : StandingHeight;
        (Mover.Height, Mover.Centre) = (height, Vector3.Up * (height - StandingHeight) / 2);

        var eye = CameraRoot.LocalPosition;
        var wanted = Crounching ? CrouchedCameraHeight : standingCameraHeight;
        // The capsule changes at once, but the eye covers only a share of the remaining way in
        // each frame, about 13% at 60 frames a second, so the view glides.
        CameraRoot.LocalPosition = eye with { Y = Maths.Lerp(eye.Y, wanted, Clock.Delta * PostureRate) };
    }

    protected override void OnCreated()
    {
        if (!isMine)
            return;

        base.OnCreated();
        // Read before any crouch can lower the holder, as this is the height to which standing up
        // returns.
        standingCameraHeight = CameraRoot.LocalPosition.Y;
        // Counts as a jump just made, so the jump key is refused for the first JumpMinRate
        // seconds, unless climbing.
        lastJumpTime = Clock.Now;
        Entity.Interpolated = true;
        ShowPosture();
    }

    protected override void OnEnabled()
    {
        if (!isMine)
            return;

        base.OnEnabled();
        kx_EventHandler.OnRoundEnd += OnRoundEnd;
        kx_EventHandler.OnChangeWeapon += OnChangeWeapon;
        kx_TouchHelper.OnCrouch += ToggleCrouch;
        kx_TouchHelper.OnJump += RequestJump;
    }

    protected override void OnDisabled()
    {
        // Needs no test of ownership: removing a handler that was never added does nothing.
        base.OnDisabled();
        kx_EventHandler.OnRoundEnd -= OnRoundEnd;
        kx_EventHandler.OnChangeWeapon -= OnChangeWeapon;
        kx_TouchHelper.OnCrouch -= ToggleCrouch;
        kx_TouchHelper.OnJump -= RequestJump;
    }

    private void OnRoundEnd()
    {
        // Nothing moves it from here on, and the others must not see it run on the spot.
        Mover.Move(Vector3.Down * CharacterMover.Skin);
        (Finish, State, RunFov) = (true, Resting, 0);
    }

    private void OnChangeWeapon(int gunId) => WeaponWeight = kx_GameData.Instance.GetWeapon(gunId).Weight;

    private void ReadKeys()
    {
        // Read before the crouch key, so when both are pressed in one frame the jump is judged by
        // the posture before the change.
        if (Input.WasPressed(Key.Space) && (isClimbing || Clock.Now - lastJumpTime > JumpMinRate))
            RequestJump();

        // When holding, the key is compared with the posture, so both pressing and releasing it
        // toggle, and a change refused during a jump is made as soon as the jump ends. Otherwise
        // each press toggles, and one made during a jump is lost.
        var changes = KeepToCrouch ? Input.IsHeld(Key.C) != Crounching : Input.WasPressed(Key.C);
        if (changes && State != PlayerState.Jumping)
            ToggleCrouch();
    }

    /// <summary>
    /// A request made while crouching is ignored, but does not cancel a jump already pending.
    /// </summary>
    private void RequestJump() => m_Jump |= State != PlayerState.Crouching;

    private void ToggleCrouch()
    {
        if (isClimbing || Finish)
            return;

        Crounching = !Crounching;
        State = Resting;
        ShowPosture();
    }

    private void ShowPosture()
    {
        kx_PlayerUIBank.instance.PlayerStateIcon.Texture = Crounching ? CrouchIcon : StandIcon;
        kx_UCrosshair.Instance?.OnCrouch(Crounching);
    }

    /// <summary>
    /// On a ladder no ray is cast. Where the ray meets nothing the tag is null, which falls to the
    /// general set.
    /// </summary>
    private IReadOnlyList<Sound> StepsHere() =>
        (isClimbing ? Tags.Metal : GroundBelow(FootstepReach)?.Tag) switch
        {
            Tags.Water => FootStepLibrary.WatertepSounds,
            Tags.Metal => FootStepLibrary.MetalStepSounds,
            Tags.Terrain => FootStepLibrary.HaritaStepSound,
            Tags.Wood => FootStepLibrary.WoodStepSounds,
            Tags.Rock => FootStepLibrary.RockStepSounds,
            _ => FootStepLibrary.m_FootstepSounds,
        };

    private Hit? GroundBelow(float reach) =>
        Host.Physics.Ray(Position, Vector3.Down, reach, LayerSet.Of(Layers.World), except: Entity);
}
