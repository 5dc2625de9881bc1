/*
 * Builds the clip that plays when a gun is fired, from the figures and part positions of its
 * design. Shot throws the shoulders back, then leaves a bolt, pump or lever to WorkAction, or
 * moves the cylinder or action itself. The kick is keyed on the shoulders and the working on the
 * carriage below them, so the two motions add up. TurnBolt leaves the carriage alone because
 * magazine reloads also call it, with carriage keys of their own.
 */
namespace Orvek.Content;

/// <summary>The kick of a shot and the working of the action after it.</summary>
internal static class FiringClips
{
    /// <summary>The share of the time between shots at which a hand starts to work the action.</summary>
    public const float CycleStart = 0.3f;

    private const float CycleEnd = 0.96f;
    private const float KickSeconds = 0.025f;

    /// <summary>One shot. <paramref name="sway"/> throws the weapon to one side; without any, the shot is aimed.</summary>
    public static Clip Shot(WeaponDesign design, string name, float sway)
    {
        var (parts, recoil) = (design.Shape.Parts, design.Figures.Recoil);
        var byHand = design.Mechanism is Mechanism.TurnBolt or Mechanism.Pump or Mechanism.Lever;
        var settle = 0.08f + 0.04f * recoil;
        // A hand-worked gun fills the whole time between shots; any other clip ends when the kick
        // has settled, 0.12 s at a recoil of 1. A hand-worked gun's FireRate must exceed settle,
        // or the settling key would fall past the clip's end.
        var seconds = byHand ? design.Figures.FireRate : settle;
        var peak = KickSeconds / seconds;

        // At a recoil of 1 a pistol flips 3 degrees from the hip and 0.75 when aimed. Only a sway
        // of exactly 0 counts as aimed.
        var flip = (design.Carry == Carry.Pistol ? 3 : 0.8f) * recoil * (sway == 0 ? 0.25f : 1);
        var push = (6 + 6 * recoil) * (sway == 0 ? 0.5f : 1);
        var take = new Take(name, seconds).Pose(
            Take.Shoulders,
            (peak, new(sway * 1.5f, 0, -push), new(-flip, sway * 0.4f, sway * recoil * 0.6f)),
            (settle / seconds, default, default)
        );

        // The kick peaks at 0.025 s whatever the clip's length, so an action that works itself is
        // home at 0.075 s, before even a recoil of 0 has settled at 0.08 s.
        if (byHand)
            WorkAction(take, design, CycleStart, CycleEnd);
        else if (design.Mechanism == Mechanism.Cylinder)
            take.Turn(Take.Magazine, (0, new(0, 0, 60)), (0.4f, new(0, 0, 60)));
        else if (parts.Travel > 0)
            take.Move(Take.Action, (peak, Vector3.Back * parts.Travel), (peak * 3, default));
        return take.Clip;
    }

    /// <summary>Works a bolt, pump or lever between two shares of a clip, from the weapon's rest pose.</summary>
    public static Take WorkAction(Take take, WeaponDesign design, float start, float end)
    {
        var back = Vector3.Back * design.Shape.Parts.Travel;
        switch (design.Mechanism)
        {
            case Mechanism.Pump:
                // The left hand repeats the fore-end's keys, so the two stay together.
                take.Move(Take.Action, (At(0), default), (At(0.3f), back), (At(0.65f), default));
                take.Move(Take.LeftHand, (At(0), default), (At(0.3f), back), (At(0.65f), default));
                return take.Pose(
                    Take.Carriage,
                    (At(0), default, default),
                    (At(0.3f), new(0, -4, -14), new(-4, 0, 6)),
                    (At(0.65f), new(0, 0, 8), new(1, 0, 2))
                );
            case Mechanism.Lever:
                take.Turn(Take.Action, (At(0), default), (At(0.35f), new(-48, 0, 0)), (At(0.7f), default));
                take.Pose(
                    Take.RightHand,
                    (At(0), default, default),
                    (At(0.35f), new(0, -85, 45), new(-45, 0, 0)),
                    (At(0.7f), default, default)
                );
                return take.Pose(
                    Take.Carriage,
                    (At(0), default, default),
                    (At(0.35f), new(-10, 30, 20), new(-7, 0, -16)),
                    (At(0.75f), default, new(1, 0, -2))
                );
            default:
                TurnBolt(take, design, start, end);
                return take.Pose(
                    Take.Carriage,
                    (At(0), default, default),
                    (At(0.25f), new(-14, 0, 30), new(-3, -3, 14)),
                    (At(0.7f), new(-14, 0, 38), new(-1, -3, 11))
                );
        }

        float At(float share) => float.Lerp(start, end, share);
    }

    /// <summary>The right hand leaves the grip, lifts the bolt, draws it back and drives it home.</summary>
    public static Take TurnBolt(Take take, WeaponDesign design, float start, float end)
    {
        var parts = design.Shape.Parts;
        var (back, lifted) = (Vector3.Back * parts.Travel, new Vector3(0, 0, 60));
        // Hand keys are offsets from its rest on the grip, so the grip's position is taken off.
        var knob = parts.ActionPivot - parts.Grip + new Vector3(48, -30, -25);
        var raised = knob + new Vector3(-6, 48, 0);
        take.Pose(
            Take.Action,
            (At(0.18f), default, default),
            (At(0.3f), default, lifted),
            (At(0.48f), back, lifted),
            (At(0.66f), default, lifted),
            (At(0.78f), default, default)
        );
        // From 0.18 to 0.78 the hand's keys fall on the same moments as the bolt's, so a change to
        // one list needs the same change in the other. Within a shot, the hand is at the knob at
        // 0.42 of the clip and has the bolt back at 0.62.
        return take.Move(
            Take.RightHand,
            (At(0), default),
            (At(0.18f), knob),
            (At(0.3f), raised),
            (At(0.48f), raised + back),
            (At(0.66f), raised),
            (At(0.78f), knob),
            (At(1), default)
        );

        float At(float share) => float.Lerp(start, end, share);
    }
}
