namespace Orvek.Game;

/// <summary>The camera through which a dead player watches until the respawn: it backs away from the killer and orbits them.</summary>
public sealed class kx_KillCam : kx_ManagedBehaviour
{
    private const float FlyBackSeconds = 1;
    private const float OrbitStep = 0.02f;
    private const float MetresPerNotch = 5;
    private const float StartPitch = 14;

    /// <summary>The room that the camera keeps from walls.</summary>
    private const float Clearance = 0.25f;

    /// <summary>
    /// Metres from the target's chest at which the fly-back starts: the whole soldier is in sight, and the lens is well
    /// clear of their head and weapon.
    /// </summary>
    private const float StartReach = 2;

    /// <summary>From a soldier's middle to the chest.</summary>
    private static readonly Vector3 Lift = new(0, 0.4f, 0);

    /// <summary>From the chest to the head.</summary>
    private static readonly Vector3 HeadAboveChest = new(0, 0.3f, 0);

    /// <summary>What hides a soldier from the camera and stops it: the map and its props.</summary>
    private static readonly LayerSet Sight = LayerSet.Of(Layers.World);

    /// <summary>
    /// The ways, as a turn from the first heading and a pitch, in which the camera may first look at its target:
    /// the least changed first.
    /// </summary>
    private static readonly (float Turn, float Pitch)[] Framings =
    [
        .. from turn in (float[])[0, 30, -30, 60, -60, 90, -90, 120, -120, 150, -150, 180]
        from pitch in (float[])[StartPitch, 0, 35, 60]
        orderby MathF.Abs(turn) + MathF.Abs(pitch - StartPitch)
        select (turn, pitch),
    ];

    private float x;
    private float flown;
    private bool framed;

    /// <summary>
    /// The killer whose card is shown, until it is told that they died: whether the camera follows them, was told to
    /// stay with the body, or the victim has turned to watch someone else.
    /// </summary>
    private Entity? killer;
    private int CurrentTarget;
    private Vector3 focus;

    public static kx_KillCam? Instance => GameHost.Current.Scene.Find<kx_KillCam>();

    public Entity? target { get; private set; }

    /// <summary>The orbit follows the player's input.</summary>
    public bool canManipulate { get; private set; }
    public float distance { get; set; } = 10;
    public float distanceMin { get; init; } = 0.5f;
    public float distanceMax { get; init; } = 15;
    public float xSpeed { get; init; } = 120;
    public float ySpeed { get; init; } = 120;
    public float yMinLimit { get; init; } = -20;
    public float yMaxLimit { get; init; } = 80;

    /// <summary>Degrees by which it looks down.</summary>
    public float y { get; private set; } = StartPitch;

    private static kx_GameManager Manager => kx_GameManager.Instance;

    /// <summary>Follows the killer if there is one to follow, and otherwise <paramref name="secureTarget"/>.</summary>
    public void SetTarget(Peer view, DamageCause cause, string killer, Entity secureTarget)
    {
        (target, focus, x) = (secureTarget, Position, Entity.Angles.Y);
        var found =
            cause == DamageCause.Bot ? Manager.FindActor(killer)?.Actor
            : view.IsLocal ? null
            : Manager.FindActor(view);
        this.killer = found;
        if (found is null || !kx_GameData.Instance.KillCamFollowEnemys)
            return;
        (target, canManipulate) = (found, true);
        if ((found.Position - Position) with { Y = 0 } is var way && way != Vector3.Zero)
            x = Quaternion.Facing(way).Angles.Y;
    }

    /// <summary>Watches the next or the previous of the other soldiers who are alive.</summary>
    public void ChangeTarget(bool next)
    {
        var actors = Manager.OthersActorsInScene;
        CurrentTarget = actors.FindIndex(actor => actor.Actor == target) is >= 0 and var at ? at : CurrentTarget;
        for (var tried = 0; tried < actors.Count; tried++)
        {
            CurrentTarget = (CurrentTarget + (next ? 1 : actors.Count - 1)) % actors.Count;
            if (actors[CurrentTarget] is { isAlive: true, Actor: { Exists: true } soldier })
            {
                SpectPlayer(soldier);
                return;
            }
        }
    }

    public void SpectPlayer(Entity player)
    {
        (target, framed) = (player, false);
        kx_UIReferences.Instance.KillCamUI.ShowWatched(player.Name);
    }

    public override void OnUpdate()
    {
        if (!kx_UtilityHelper.GetCursorState || kx_GameData.Instance.isChating)
            return;
        if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.Right))
            ChangeTarget(next: Input.WasPressed(Key.Right));
        if (!canManipulate)
            return;
        if (Input.Fingers is [var first, var second, ..])
        {
            Pinch(first, second);
            return;
        }
        var travel = kx_UtilityHelper.isMobile
            ? kx_TouchPad.Instance.GetInput(1)
            : new Vector2(Input.Read(Axis.MouseX), Input.Read(Axis.MouseY));
        x += travel.X * xSpeed * distance * OrbitStep;
        y = kx_UtilityHelper.ClampAngle(y - travel.Y * ySpeed * OrbitStep, yMinLimit, yMaxLimit);
        distance = Math.Clamp(distance - Input.Read(Axis.Wheel) * MetresPerNotch, distanceMin, distanceMax);
    }

    public override void OnLateFrameUpdate()
    {
        if (killer is { Exists: true } && BodyOfDead(killer) is not null)
        {
            kx_UIReferences.Instance.KillCamUI.ShowKillerDead();
            killer = null;
        }
        // A soldier who dies falls apart from their object, which then stands empty where they stood: the camera
        // frames the fallen body afresh.
        if (target is { Exists: true } && BodyOfDead(target) is { } body)
            (target, framed) = (body, false);
        if (target is { Exists: true })
            focus = target.DrawnMatrix.Translation + Lift;
        if (!framed)
            Frame();
        flown += Clock.Delta / FlyBackSeconds;
        Rotation = Quaternion.FromAngles(y, x, 0);
        var (back, reach) = (-Entity.Forward, Maths.Lerp(Math.Min(StartReach, distance), distance, flown));
        Position = focus + back * ClearReach(back, reach);
    }

    /// <summary>
    /// Turns the camera to the nearest way from which it sees its target's chest and head from far enough off, or
    /// else from as far off as there is room for: a wall, a ceiling or a prop beside the target does not put the
    /// camera in their head or behind the prop.
    /// </summary>
    private void Frame()
    {
        framed = true;
        var (best, bestReach) = ((Turn: 0f, Pitch: y), -1f);
        var enough = Math.Min(StartReach, distance);
        foreach (var framing in Framings)
        {
            var reach = SeenFrom(-Quaternion.FromAngles(framing.Pitch, x + framing.Turn, 0).Turn(Vector3.Forward));
            if (reach > bestReach)
                (best, bestReach) = (framing, reach);
            if (reach >= enough)
                break;
        }
        (x, y) = (x + best.Turn, best.Pitch);
    }

    /// <summary>How far along a way from the target the camera can go and still see its chest and head, or 0.</summary>
    private float SeenFrom(Vector3 back)
    {
        var reach = ClearReach(back, distance);
        var eye = focus + back * reach;
        var hidden =
            Host.Physics.Line(eye, focus, Sight) is not null
            || Host.Physics.Line(eye, focus + HeadAboveChest, Sight) is not null;
        return hidden ? 0 : reach;
    }

    /// <summary>The hips of a dead player's or bot's fallen body, or null while they live or for anything else.</summary>
    private static Entity? BodyOfDead(Entity soldier) =>
        soldier.Find<kx_PlayerDamageManager>() is { } player ? (player.dead ? player.BodyManager.PelvisBone : null)
        : soldier.Find<kx_AIShooterAgent>() is { death: true } bot ? bot.Get<kx_AIShooterHealth>().AIAnim.Bones.Hips
        : null;

    private float ClearReach(Vector3 back, float reach) =>
        Host.Physics.SweepBall(focus, Clearance, back, reach, Sight)?.Distance ?? reach;

    /// <summary>Two fingers do the wheel's work: spreading them brings the camera nearer.</summary>
    private void Pinch(Finger first, Finger second)
    {
        var gap = first.Position - second.Position;
        var (now, before) = (gap.Length(), (gap - first.Travel + second.Travel).Length());
        if (now > 0)
            distance = Math.Clamp(distance * before / now, distanceMin, distanceMax);
    }
}
