/*
 * Works out where the particles of the queued births are at the moment a camera draws, and hands
 * the living ones to EffectQuads. The first Draw gives each particle its age, turn and Luck; the
 * second makes position, size, colour and facing of them. No particle is stored: the same seed and
 * number give the same draws in each frame, which keeps its path steady.
 */
namespace Orvek.Engine;

public sealed partial class Emitter
{
    private const float Gravity = 9.81f;
    private const float LeastDrag = 0.01f;

    // A bulging particle comes no nearer to the eye than this, in metres.
    private const float NearestBulge = 0.6f;

    // Successive turns of this size never bunch, so even a few particles fill their cone evenly.
    private const float GoldenTurn = 0.618034f;

    internal override void Draw(EffectQuads quads)
    {
        if (Clock.HasReached(lastDeath))
            return;

        var pose = DrawnPose();
        var light = Tint * quads.LightOn(Style.Stamp, pose.Position);
        foreach (var birth in births)
        {
            var (origin, rotation) = Style.Local ? pose : (birth.Position, birth.Rotation);
            var turn = new Luck(Seed, ~birth.First).Next();
            for (var i = 0; i < birth.Count; i++)
            {
                // Later ones in a birth are older: at a rate of 50 the spacing is 0.02 s, so
                // number 3 is 0.06 s ahead of number 0.
                var age = (float)(Clock.Elapsed - birth.Time) + i * birth.Spacing;
                Draw(quads, new Luck(Seed, birth.First + i), age, turn + i * GoldenTurn, origin, rotation, light);
            }
        }
    }

    private void Draw(
        EffectQuads quads,
        Luck luck,
        float age,
        float turn,
        Vector3 origin,
        Quaternion rotation,
        Color light
    )
    {
        // The order of the draws from luck matters: adding or moving one changes the values of
        // those after it.
        age -= Style.Delay.At(luck.Next());
        var life = age / Style.Lifetime.At(luck.Next());
        // Below 0 it still waits out its delay, from 1 on it is dead; NaN, from 0 / 0, is turned
        // away too.
        if (life is not (>= 0 and < 1))
            return;

        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var outward = rotation.Turn(new Vector3(cos, sin, 0));
        // The root evens out the spread: in a cone of 0 to 30 degrees a draw of 0.25 gives 15, so
        // a quarter fall within half the angle.
        var (sideways, ahead) = MathF.SinCos(Maths.Radians(Style.Cone.At(MathF.Sqrt(luck.Next()))));
        var heading = outward * sideways + rotation.Turn(Vector3.Forward) * ahead;
        var (travel, velocity) = Fly(heading * Style.Speed.At(luck.Next()), age);
        var centre = origin + (outward * Style.Radius * MathF.Sqrt(luck.Next()) + travel) * Scale;
        var size = Style.Size.At(luck.Next()) * (Style.Growth?.At(life) ?? 1) * Scale;
        var color = (Style.Colors?.At(life) ?? Color.White).Shade(Style.Shade.At(luck.Next())) * light;
        var roll =
            (2 * luck.Next() - 1) * Style.Tilt + Style.Spin.At(luck.Next()) * age * (luck.Next() < 0.5f ? 1 : -1);
        var depth = quads.DepthOf(centre);
        if (Style.Bulge > 0 && depth > 0)
        {
            // At depth 4, size 2 and bulge 0.5 this is 3 / 4: centre and size both shrink to 0.75
            // towards the eye, so it looks as large as before. The sorting depth stays 4.
            var nearness = MathF.Max(depth - size * Style.Bulge, MathF.Min(depth, NearestBulge)) / depth;
            (centre, size) = (Vector3.Lerp(quads.Eye, centre, nearness), size * nearness);
        }

        var (right, up) = Style.Facing switch
        {
            ParticleFacing.Motion => Along(quads, centre, velocity == Vector3.Zero ? heading : velocity.Unit),
            ParticleFacing.Emitter => Rolled(rotation.Turn(Vector3.Right), rotation.Turn(Vector3.Up), roll),
            _ => Rolled(quads.Right, quads.Up, roll),
        };
        quads.Add(Style.Stamp, centre, right * (size / 2), up * (size / 2), color, depth);
    }

    /// <summary>The exact flight under gravity and drag.</summary>
    private (Vector3 Travel, Vector3 Velocity) Fly(Vector3 start, float age)
    {
        var pull = Vector3.Down * (Gravity * Style.Gravity);
        if (Style.Drag < LeastDrag)
            return (start * age + pull * (age * age / 2), start + pull * age);

        // Speed nears the final one, where drag balances gravity, and left is the share of the gap
        // that remains: at drag 2 after 0.5 s, about 0.37.
        var (final, left) = (pull / Style.Drag, MathF.Exp(-Style.Drag * age));
        return (final * age + (start - final) * ((1 - left) / Style.Drag), final + (start - final) * left);
    }

    private (Vector3 Right, Vector3 Up) Rolled(Vector3 right, Vector3 up, float degrees)
    {
        var (sin, cos) = MathF.SinCos(Maths.Radians(degrees));
        return (right * cos + up * sin, (up * cos - right * sin) * Style.Stretch);
    }

    /// <summary>Seen end on, a streak shortens to a dot and no further.</summary>
    private (Vector3 Right, Vector3 Up) Along(EffectQuads quads, Vector3 centre, Vector3 direction)
    {
        var sight = (centre - quads.Eye).Unit;
        var seen = direction.OnPlane(sight);
        var up = seen.Unit == Vector3.Zero ? quads.Up : seen.Unit;
        return (Vector3.Cross(up, sight), up * MathF.Max(1, Style.Stretch * seen.Length()));
    }
}
