/*
 * Builds the upper-body clips and motions by deriving key poses from the ready-made holds and
 * filming them. Hold.Film eases between keys, or calls a function of the phase, and each resulting
 * pose is solved into joint turns for chest, head and arms. ByWeapon and Motion.Along then choose
 * among clips by gun type and speed. The order of pose edits matters: Supporting and LeftAt
 * replace the left hand, Jolted carries it along with the weapon, and setting Grip or Aim through
 * "with" leaves it where it was.
 */
using static Orvek.Content.Holds;

namespace Orvek.Content;

/// <summary>Everything a soldier does from the chest up.</summary>
internal static class ArmClips
{
    /// <summary>
    /// Seconds for one magazine change; the clip loops.
    /// </summary>
    private const float ReloadCycle = 1.7f;
    /// <summary>
    /// Shared by the still and the swaying ends of the speed blends, so those have one length.
    /// </summary>
    private const float PumpCycle = 0.56f;

    /// <summary>
    /// Position and angles of the left fist at the belt, in the body's frame and not the weapon's;
    /// reloading and throwing both reach here.
    /// </summary>
    private static readonly Vector3 Pouch = new(-0.07f, 1.1f, 0.21f);
    private static readonly Vector3 Rummaging = new(35, 60, 0);

    public static Motion Ready() =>
        ByWeapon(
            Rifle.Still("Rifle"),
            Pistol.Still("Pistol"),
            Grenade.Still("Grenade"),
            Knife.Still("Knife"),
            Unarmed.Still("Unarmed")
        );

    public static Motion Running()
    {
        // The arms swing fully from speed 4, while lowered guns reach their full sway only at 8.
        // Grenade and knife use this motion too, and so run in the unarmed posture.
        var pumping = Motion.Along(BodyMotion.Speed, (0, Unarmed.Still("Unarmed")), (4, Pumping()));
        return ByWeapon(Swaying(RifleLow), Swaying(PistolLow), pumping, pumping, pumping);
    }

    /// <summary>For the menu: the weapon lowered, the head looking slowly about.</summary>
    public static Motion AtEase(float length)
    {
        return ByWeapon(Idle(RifleLow), Idle(PistolLow), Idle(Unarmed), Idle(Unarmed), Idle(Unarmed));

        // Only the head moves with the phase: it turns 9 degrees one way at a quarter of the clip,
        // 9 the other way at three quarters, and meets itself at the loop. Jolted draws both hands
        // back together.
        Clip Idle(Hold hold) =>
            Hold.Film(
                "AtEase",
                length,
                loops: true,
                phase =>
                    hold.Jolted(new(0, 0, -0.02f), default) with
                    {
                        Chest = hold.Chest with { X = 0 },
                        Head = new(0, 9 * float.SinPi(2 * phase), 0),
                    }
            );
    }

    public static Motion Reloading()
    {
        // The last vector is the magazine's place in the weapon's frame: ahead of the fist on a
        // rifle, inside the grip on a pistol. The other weapons have nothing to reload and stand
        // still.
        var rifle = Reload(Rifle, new(-0.03f, -0.13f, 0.02f), new(-20, -26, -24), new(0, -0.1f, 0.13f));
        var pistol = Reload(Pistol, new(0.04f, -0.1f, -0.2f), new(-32, -24, -22), new(0, -0.1f, -0.01f));
        return ByWeapon(rifle, pistol, Grenade.Still("Grenade"), Knife.Still("Knife"), Unarmed.Still("Unarmed"));
    }

    /// <summary>
    /// The last number is the pitch of the kick in degrees; negative tips the muzzle up.
    /// </summary>
    public static Clip RifleFire() => Recoil(BodyMotion.RifleFire, 0.14f, Rifle, new(0, 0.004f, -0.035f), -2.5f);

    public static Clip PistolFire() => Recoil(BodyMotion.PistolFire, 0.24f, Pistol, new(0, 0.025f, -0.045f), -16);

    /// <summary>
    /// The chest unwinds from 42 degrees to -30 while the blade crosses the body. The keys fall at
    /// 0.11, 0.22 and 0.31 s, and the clip starts and ends in the ready hold so that it joins it
    /// without a jump.
    /// </summary>
    public static Clip Slash()
    {
        var drawn = Knife with { Chest = new(0, 42, 0), Grip = new(0.38f, 1.56f, 0.1f), Aim = new(-50, 30, -30) };
        // Built afresh, so its elbows are the defaults, which Knife uses too.
        var cut = new Hold(new(14, -18, 0), default, new(0.06f, 1.38f, 0.62f), new(25, -35, -60)).LeftAt(
            new(-0.3f, 1.2f, 0.12f),
            default
        );
        var through = cut with { Chest = new(16, -30, 0), Grip = new(-0.16f, 1.2f, 0.44f), Aim = new(25, -70, -70) };
        return Hold.Film(
            BodyMotion.FireKnife,
            0.55f,
            loops: false,
            (0, Knife),
            (0.2f, drawn),
            (0.4f, cut),
            (0.56f, through),
            (1, Knife)
        );
    }

    /// <summary>A grenade that is the weapon in hand.</summary>
    public static Clip Lob()
    {
        // The raised right elbow belongs to this key alone; the next one is a new Hold with the
        // default elbow, and the blend between them brings the arm over.
        var back = (
            Grenade with
            {
                Chest = new(-8, 52, 0),
                Grip = new(0.3f, 1.7f, -0.3f),
                Aim = new(-100, 30, 0),
                RightElbow = new(1, -0.6f, 0),
            }
        ).LeftAt(new(-0.1f, 1.52f, 0.6f), new(-10, 10, -50));
        // Reached at half of 0.9 s, so the hand is at its release point after 0.45 s.
        var release = new Hold(new(16, -20, 0), default, new(0.17f, 1.68f, 0.54f), new(-25, 0, 0)).LeftAt(
            new(-0.3f, 1.18f, 0.1f),
            default
        );
        var through = release with { Grip = new(0, 1.15f, 0.45f), Aim = new(40, -25, 0) };
        return Hold.Film(
            "Lob",
            0.9f,
            loops: false,
            (0, Grenade),
            (0.3f, back),
            (0.5f, release),
            (0.68f, through),
            (1, Grenade)
        );
    }

    /// <summary>A grenade thrown with the left hand while the right keeps the gun; it leaves after 0.7 s.</summary>
    public static Clip Throw()
    {
        // The new Grip does not take the left hand with it, so each key made from this pose places
        // that hand itself.
        var aside = RifleLow with { Grip = new(0.27f, 1.14f, 0.2f), Aim = new(18, 0, 0) };
        var back = (aside with { Chest = new(-6, -32, 0), LeftElbow = new(-1, -0.6f, 0) }).LeftAt(
            new(-0.32f, 1.7f, -0.24f),
            new(-100, -30, 0)
        );
        // Its key at 0.59 of 1.2 s is the 0.7 s moment of release; moving the key or changing the
        // length shifts that moment.
        var release = (aside with { Chest = new(14, 34, 0) }).LeftAt(new(-0.12f, 1.7f, 0.56f), new(-25, 0, 0));
        return Hold.Film(
            BodyMotion.Throw,
            1.2f,
            loops: false,
            (0, Rifle),
            (0.17f, aside.LeftAt(Pouch, Rummaging)),
            (0.43f, back),
            (0.59f, release),
            (0.74f, release.LeftAt(new(0, 1.2f, 0.48f), new(35, 25, 0))),
            (1, Rifle)
        );
    }

    /// <summary>
    /// The hands climb half a cycle apart, and the chest turns 6 degrees to either side with them.
    /// The length comes from the legs' cycle to keep both in step. Rung receives phases up to 1.5
    /// here and has to accept them.
    /// </summary>
    public static Clip Climbing() =>
        Hold.Film(
            "Climb",
            LegClips.ClimbCycle,
            loops: true,
            phase =>
                new Hold(
                    new(4, 6 * float.CosPi(2 * phase), 0),
                    new(-18, 0, 0),
                    new Vector3(0.23f, 1.62f, 0.36f) + LegClips.Rung(phase + 0.5f),
                    new(-78, 0, 0)
                ).LeftAt(new Vector3(-0.2f, 1.62f, 0.38f) + LegClips.Rung(phase), new(-45, 0, -80))
        );

    /// <summary>Added to any pose: a blow that spins that shoulder back.</summary>
    public static Clip Flinch(string name, Side side) =>
        new Clip(name, 0.36f)
            .Turn(nameof(Bone.Chest), (0, default), (0.06f, new(-8, 11 * side.Sign, -3 * side.Sign)), (0.36f, default))
            .Turn(nameof(Bone.Head), (0, default), (0.1f, new(-9, 5 * side.Sign, -6 * side.Sign)), (0.36f, default));

    /// <summary>Added to any pose.</summary>
    public static Clip Breathing() =>
        new Clip("Breathe", 3.6f, loops: true)
            .Turn(nameof(Bone.Chest), phase => new Vector3(0.7f * float.SinPi(2 * phase), 0, 0))
            .Move(nameof(Bone.Chest), phase => new Vector3(0, -0.004f * float.SinPi(2 * phase), 0))
            .Turn(nameof(Bone.Head), phase => new Vector3(-0.7f * float.SinPi(2 * phase), 0, 0));

    /// <summary>
    /// Each key is a gun type's number on the GunType axis, and four of them share the long-gun
    /// motion. A new gun type needs its own key here.
    /// </summary>
    private static Motion ByWeapon(Motion longGun, Motion pistol, Motion grenade, Motion knife, Motion unarmed) =>
        Motion.Along(
            BodyMotion.GunType,
            (BodyMotion.Unarmed, unarmed),
            ((int)GunType.Shotgun, longGun),
            ((int)GunType.Machinegun, longGun),
            ((int)GunType.Sniper, longGun),
            ((int)GunType.Pistol, pistol),
            ((int)GunType.Burst, longGun),
            ((int)GunType.Grenade, grenade),
            ((int)GunType.Knife, knife)
        );

    /// <summary>
    /// At speed 0 the hold is filmed over a whole PumpCycle rather than as a still of length 0, so
    /// both ends match in length. At speed 8 the chest leans 12 degrees further, and Jolted keeps
    /// the left hand on the gun while it sways.
    /// </summary>
    private static Motion Swaying(Hold hold) =>
        Motion.Along(
            BodyMotion.Speed,
            (0, Hold.Film("Carry", PumpCycle, loops: true, _ => hold)),
            (
                8,
                Hold.Film(
                    "Carry",
                    PumpCycle,
                    loops: true,
                    phase =>
                        hold.Jolted(
                            new(0.04f * float.SinPi(2 * phase), 0, 0.06f),
                            new(-6, 6 * float.SinPi(2 * phase), 0)
                        ) with
                        {
                            Chest = hold.Chest + new Vector3(12, 6 * float.SinPi(2 * phase), 0),
                        }
                )
            )
        );

    private static Clip Pumping() =>
        Hold.Film(
            "Pump",
            PumpCycle,
            loops: true,
            phase =>
            {
                // Runs from -1 to 1 and drives chest and both arms, which keeps them opposed.
                var swing = float.SinPi(2 * phase);
                return (
                    Unarmed with
                    {
                        Chest = new(18, -9 * swing, 0),
                        Grip = Fist(Side.Right),
                        Aim = Angles(Side.Right),
                    }
                ).LeftAt(Fist(Side.Left), Angles(Side.Left));

                // The side's sign makes the arms alternate. With swing at 1, one fist is at (0.18,
                // 1.31, 0.41) and the other at (0.28, 1.09, 0.07) before mirroring.
                Vector3 Fist(Side side) =>
                    side.Mirror(
                        new Vector3(0.23f, 1.2f, 0.24f) + new Vector3(-0.05f, 0.11f, 0.17f) * swing * side.Sign
                    );
                // These angles do not pass through Mirror, so the yaw carries the side's sign
                // itself. The fist in front tips up by as much as 35 degrees.
                Vector3 Angles(Side side) => new(-35 * swing * side.Sign, -10 * side.Sign, 0);
            }
        );

    /// <summary>
    /// The kick takes the first 22 percent and the return the rest: for a rifle about 0.03 s out
    /// and 0.11 s back.
    /// </summary>
    private static Clip Recoil(string name, float length, Hold hold, Vector3 kick, float climb)
    {
        var kicked = hold.Jolted(kick, new(climb, 0, 0)) with { Chest = hold.Chest + new Vector3(-2, 2, 0) };
        return Hold.Film(name, length, loops: false, (0, hold), (0.22f, kicked), (1, hold));
    }

    /// <summary>The gun is tipped up; the left hand pulls the magazine, fetches another from the belt and slaps it home.</summary>
    private static Clip Reload(Hold ready, Vector3 shift, Vector3 tip, Vector3 magazine)
    {
        // The chest keeps 60 percent of its turn, 36 to 21.6 degrees for the rifle, and the head
        // bows to look at the gun.
        var tipped = ready.Jolted(shift, tip) with
        {
            Chest = ready.Chest with { Y = ready.Chest.Y * 0.6f },
            Head = new(20, 4, 0),
        };
        // Supporting comes after the tilt, so the magazine slides out along the tipped gun's own
        // down direction.
        var pulled = tipped.Supporting(magazine + Vector3.Down * 0.13f);
        var fetching = (tipped with { LeftElbow = new(-1, -0.2f, -0.6f) }).LeftAt(Pouch, Rummaging);
        // Equal neighbouring keys make pauses, such as the hand resting at the belt from 0.71 to
        // 0.85 s. At 0.8 Jolted comes after Supporting, so gun and hand jump together. The first
        // and last keys are equal, so the loop closes.
        return Hold.Film(
            "Reload",
            ReloadCycle,
            loops: true,
            (0, tipped.Supporting(magazine)),
            (0.12f, tipped.Supporting(magazine)),
            (0.24f, pulled),
            (0.42f, fetching),
            (0.5f, fetching),
            (0.7f, pulled),
            (0.8f, tipped.Supporting(magazine).Jolted(new(0, 0.025f, 0), new(-4, 0, 0))),
            (1, tipped.Supporting(magazine))
        );
    }
}
