/*
 * Builds the single reload clip of a gun that is not loaded round by round, choosing among three
 * routines by its mechanism. The routines share one timetable of shares, which also times the
 * sounds, so moving a moment shifts weapon, magazine, hand and sound together. Hand and magazine
 * have separate tracks and only seem joined because their keys match.
 */
namespace Orvek.Content;

/// <summary>Changes of magazine: out, down to the belt, up with a full one, in, and the action worked.</summary>
internal static class MagazineReloads
{
    // The moments of every such reload, as shares of its time.
    private const float Grasped = 0.12f;
    /// <summary>
    /// These moments must stay in rising order, since the key lists are written in that order. The
    /// magazine waits at the belt from Away to Returning, and the one that left comes back as the
    /// full one.
    /// </summary>
    private const float Pulled = 0.21f;
    private const float Away = 0.33f;
    private const float Returning = 0.39f;
    private const float Offered = 0.53f;
    private const float Seated = 0.61f;
    private const float AtAction = 0.72f;
    private const float Drawn = 0.8f;
    private const float Released = 0.84f;

    /// <summary>From the weapon to the belt, out of view.</summary>
    private static readonly Vector3 Belt = new(-10, -400, -130);

    public static Clip For(WeaponDesign design)
    {
        var take = new Take("Reload", design.Figures.ReloadTime)
            .Cue(Grasped, cues => cues.ReloadSound(0))
            .Cue(Seated - 0.05f, cues => cues.ReloadSound(1))
            .Cue(AtAction, cues => cues.ReloadSound(2));
        // Any mechanism but a slide or cylinder is handled as a long gun, pumps and levers
        // included.
        return design.Mechanism switch
        {
            Mechanism.Slide => Pistol(take, design.Shape.Parts).Clip,
            Mechanism.Cylinder => Revolver(take, design.Shape.Parts).Clip,
            _ => LongGun(take, design).Clip,
        };
    }

    private static Take LongGun(Take take, WeaponDesign design)
    {
        var parts = design.Shape.Parts;
        var mount = parts.Mounts[(int)AttachmentSlot.Magazine];
        var clear = parts.MagazineExit * 85;

        // A magazine behind the grip is only seen if the weapon is pushed well out.
        var behind = MathF.Max(0, -mount.Z);
        // A mount 100 behind the origin gives (15, 80, 120); one at or ahead of it gives (-25, 80,
        // 30).
        var shown = new Vector3(behind * 0.4f - 25, 80, 30 + behind * 0.9f);
        var tipped = new Vector3(-12, -16, -24);
        take.Pose(
            Take.Carriage,
            (Grasped, shown, tipped),
            (Pulled, shown + new Vector3(0, -8, 0), tipped + new Vector3(2, 0, 3)),
            (Offered, shown, tipped),
            (Seated, shown + new Vector3(4, 14, 0), tipped + new Vector3(-3, 0, -4)),
            (AtAction, new(-10, 20, 40), new(-6, -8, 10)),
            (Drawn, new(-10, 18, 24), new(-8, -8, 13)),
            (Released + 0.03f, new(-6, 12, 36), new(-2, -5, 7))
        );
        take.Move(
            Take.Magazine,
            (Grasped, default),
            (Pulled, clear),
            (Away, Belt),
            (Returning, Belt),
            (Offered, clear),
            (Seated, default)
        );

        // The left hand rests at the support, so that is taken off to get its offset to the
        // magazine. Adding the magazine's own offsets to grasp, at the same moments, keeps the
        // hand on it.
        var (grasp, closed) = (
            mount + parts.MagazineGrasp - parts.Support + new Vector3(0, -4, 16),
            new Vector3(-52, 0, 0)
        );
        List<(float, Vector3, Vector3)> hand =
        [
            (Grasped, grasp, closed),
            (Pulled, grasp + clear, closed),
            (Away, grasp + Belt, closed),
            (Returning, grasp + Belt, closed),
            (Offered, grasp + clear, closed),
            (Seated, grasp, closed),
        ];

        var back = Vector3.Back * parts.Travel;
        var handle = parts.ActionPivot - parts.Support + new Vector3(parts.ActionPivot.X < 0 ? -22 : 0, -34, 0);
        if (design.Mechanism == Mechanism.TurnBolt)
        {
            // The right hand works the bolt, so the left goes back to its rest. The bolt starts to
            // lift at 0.71 of the clip, close to the last sound at 0.72, and is closed by 0.91.
            FiringClips.TurnBolt(take, design, Seated + 0.04f, 0.98f);
            hand.Add((AtAction, default, default));
        }
        else
        {
            // The hand lets go at the back: from Drawn to Released the action runs home alone
            // while the hand drifts off to the left and down.
            take.Move(Take.Action, (AtAction, default), (Drawn, back), (Released, default));
            hand.AddRange([
                (AtAction, handle, default),
                (Drawn, handle + back, default),
                (Released, handle + back + new Vector3(-25, -15, 0), default),
            ]);
        }
        return take.Pose(Take.LeftHand, [.. hand]);
    }

    private static Take Pistol(Take take, Gunsmith parts)
    {
        var (shown, tipped) = (new Vector3(-20, 75, 20), new Vector3(-24, -16, -24));
        var (clear, back) = (parts.MagazineExit * 125, Vector3.Back * parts.Travel);
        // A pistol's left hand rests at the weapon's root, so no support is taken off here. A
        // grasp 65 long puts the hand 60 along the exit line, below the magazine.
        var under = parts.MagazineExit * (parts.MagazineGrasp.Length() - 5);
        // The magazine drops out by itself while the hand goes straight to the belt, which is why
        // the hand has no key at Pulled. From Away to Seated it keeps the fixed distance of under
        // from the magazine and pushes it home. The slide stays back from 0.05 to 0.75 and is
        // forward at 0.77.
        return take.Pose(
                Take.Carriage,
                (Grasped, shown, tipped),
                (Offered, shown, tipped),
                (Seated, shown + new Vector3(0, 16, 0), tipped + new Vector3(-6, 0, 0)),
                (AtAction, shown / 2, tipped / 2),
                (Drawn, new(0, 4, 10), new(4, 0, 0))
            )
            .Move(
                Take.Magazine,
                (Grasped, default),
                (Pulled, clear),
                (Away, Belt),
                (Returning, Belt),
                (Offered, clear),
                (Seated, default)
            )
            .Move(
                Take.LeftHand,
                (Grasped, new(-60, -50, -20)),
                (Away, under + Belt),
                (Returning, under + Belt),
                (Offered, under + clear),
                (Seated, under),
                (AtAction, new(-14, -12, 0)),
                (Released, default)
            )
            .Move(Take.Action, (0.05f, back), (AtAction + 0.03f, back), (AtAction + 0.05f, default));
    }

    private static Take Revolver(Take take, Gunsmith parts)
    {
        var (shown, open) = (new Vector3(-40, 50, 20), parts.MagazineExit * 38);
        var (behind, pressed) = (new Vector3(-22, 40, -25), new Vector3(-22, 42, 5));
        // The cylinder swings out by 0.15 and stays open while the weapon tips one way and then
        // the other. The hand comes up behind it and pushes 30 forward between Offered and Seated.
        // The spin ends on a full 360 degrees, which looks the same as rest, and is held there to
        // the end.
        return take.Pose(
                Take.Carriage,
                (Grasped, shown, new(-8, -18, 24)),
                (Pulled + 0.04f, shown + new Vector3(0, 25, 0), new(-52, -18, 20)),
                (Returning, shown, new(14, -20, 26)),
                (Seated, shown, new(16, -20, 26)),
                (AtAction, shown, new(4, -14, 30)),
                (Drawn, shown / 2, new(0, -4, -14))
            )
            .Pose(
                Take.Magazine,
                (0.06f, default, default),
                (Grasped + 0.03f, open, default),
                (Seated, open, default),
                (AtAction, open, new(0, 0, 240)),
                (Drawn, default, new(0, 0, 360)),
                (1, default, new(0, 0, 360))
            )
            .Move(
                Take.LeftHand,
                (Grasped, new(-40, 10, 40)),
                (Away, Belt),
                (Returning, Belt),
                (Offered, behind),
                (Seated, pressed),
                (AtAction, new(-55, 10, 20)),
                (Released + 0.05f, default)
            );
    }
}
