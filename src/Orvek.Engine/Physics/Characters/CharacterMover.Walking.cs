namespace Orvek.Engine;

public sealed partial class CharacterMover
{
    private const int MostSlides = 5;
    private const int MostEscapes = 4;
    private const float Negligible = 1e-5f;

    // A sweep looks this much into the skin, so that it does not catch on seams between flush solids.
    private const float SeamAllowance = 0.001f;
    private const float StepAllowance = 0.01f;

    // The least upward part of the normal at an edge on which the capsule can still be perched.
    private const float LeastPerch = 0.05f;

    private float LeastUp => MathF.Cos(Maths.Radians(SteepestSlope)) - Negligible;
    private Vector3 LowerCentre => feet + Vector3.Up * Radius;
    private Vector3 UpperCentre => feet + Vector3.Up * Math.Max(stature - Radius, Radius);

    private void Stride(Vector3 delta)
    {
        var ground = delta.Y > 0 ? null : footing;
        footing = null;
        if (delta.Y > 0 && Slide(Vector3.Up * delta.Y))
            touches |= Touches.Above;

        var start = feet;
        var blocked = Walk(delta.Flat);
        if (blocked && ground is { } level && TryStep(start, delta.Flat, level))
            return;
        if (blocked)
            touches |= Touches.Sides;

        if (delta.Y < 0)
            Descend(-delta.Y);
        if (ground is not null && !IsOnGround)
            FollowGround(StepHeight + delta.Flat.Length());
    }

    /// <summary>Goes over the ground at full pace, up gentle slopes and along all else. True if that was in the way.</summary>
    private bool Walk(Vector3 wish)
    {
        var (intended, ramp, lastWall, blocked) = (wish, Vector3.Up, Vector3.Zero, false);
        for (var i = 0; i < MostSlides; i++)
        {
            var motion = wish with { Y = -Vector3.Dot(ramp, wish) / ramp.Y };
            if (Advance(ref motion) is not { Normal: var normal })
                break;

            wish = motion.Flat;
            if (normal.Y >= LeastUp)
            {
                ramp = normal;
                continue;
            }

            // The line along which the obstacle cuts the ground acts as an upright wall.
            var wall = (normal - ramp * (normal.Y / ramp.Y)).Flat.Unit;
            wish = wish.OnPlane(wall);
            blocked = true;
            if (Vector3.Dot(wish, lastWall) < -Negligible || Vector3.Dot(wish, intended) <= 0)
                break;
            lastWall = wall;
        }
        return blocked;
    }

    /// <summary>Walks the stride again a step higher, and keeps that if it gets further and ends on something.</summary>
    private bool TryStep(Vector3 start, Vector3 wish, float level)
    {
        var unstepped = feet;
        var highest = level + StepHeight + StepAllowance;
        feet = start;
        var lift = Vector3.Up * Math.Max(highest - feet.Y, 0);
        Advance(ref lift);
        var blocked = Walk(wish);

        var drop = Vector3.Down * (feet.Y - start.Y + StepHeight);
        if (
            Vector3.Dot(feet - unstepped, wish.Unit) > Negligible
            && Advance(ref drop) is { } landing
            && landing.Point.Y <= highest
            && Bears(landing, highest)
        )
        {
            footing = landing.Point.Y;
            touches |= blocked ? Touches.Sides : Touches.None;
            return true;
        }

        feet = unstepped;
        return false;
    }

    /// <summary>Falls until something bears the character, slipping off whatever is too steep.</summary>
    private void Descend(float distance)
    {
        var (motion, lastNormal, top) = (Vector3.Down * distance, Vector3.Zero, feet.Y);
        for (var i = 0; i < MostSlides; i++)
        {
            if (Advance(ref motion) is not { } bump)
                break;
            if (Bears(bump, feet.Y + StepHeight))
            {
                footing = bump.Point.Y;
                return;
            }

            touches |= Touches.Sides;
            motion = Deflect(motion, bump.Normal, lastNormal);
            lastNormal = bump.Normal;
            if (motion.Y > -Negligible)
                break;
        }

        // Wedged between steep faces counts as standing, or there would be no jumping out.
        if (lastNormal != Vector3.Zero && top - feet.Y < distance * Skin)
            footing = feet.Y;
    }

    /// <summary>Keeps to stairs and slopes that fall away underfoot.</summary>
    private void FollowGround(float depth)
    {
        var before = (feet, touches);
        Descend(depth);
        if (!IsOnGround)
            (feet, touches) = before;
    }

    /// <summary>A gentle slope bears the character, and so does the edge of one that is no higher than given.</summary>
    private bool Bears(Bump bump, float highestEdge) =>
        bump.Normal.Y >= LeastUp
        || bump.Normal.Y > LeastPerch
            && bump.Point.Y <= highestEdge
            && obstacles[bump.Obstacle].Solid.HasFace(bump.Point, Vector3.Up, LeastUp);

    /// <summary>Leaves whatever overlaps the capsule, without being pressed into anything else.</summary>
    private void GetFree()
    {
        for (var (i, moved) = (0, true); moved && i < MostEscapes; i++)
        {
            moved = false;
            foreach (var obstacle in obstacles)
            {
                var gap = obstacle.Solid.GapTo(LowerCentre, UpperCentre);
                if (gap.Distance > Radius + Skin / 2)
                    continue;

                Slide(gap.Normal * (Radius + Skin - gap.Distance));
                moved = true;
            }
        }
    }

    private bool Slide(Vector3 motion)
    {
        var lastNormal = Vector3.Zero;
        for (var i = 0; i < MostSlides && Advance(ref motion) is { } bump; i++)
            (motion, lastNormal) = (Deflect(motion, bump.Normal, lastNormal), bump.Normal);
        return lastNormal != Vector3.Zero;
    }

    /// <summary>What is left of a motion along a surface, or along its crease with the one before.</summary>
    private static Vector3 Deflect(Vector3 motion, Vector3 normal, Vector3 lastNormal)
    {
        var along = motion.OnPlane(normal);
        if (Vector3.Dot(along, lastNormal) >= 0)
            return along;

        var crease = Vector3.Cross(normal, lastNormal).Unit;
        return crease * Vector3.Dot(motion, crease);
    }

    /// <summary>Moves up to the first obstacle, and leaves the rest of the motion.</summary>
    private Bump? Advance(ref Vector3 motion)
    {
        var length = motion.Length();
        if (length < Negligible)
            return null;

        var bump = Sweep(motion / length, length);
        var done = motion * ((bump?.Distance ?? length) / length);
        feet += done;
        motion -= done;
        return bump;
    }

    private Bump? Sweep(Vector3 direction, float length)
    {
        Bump? first = null;
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (
                obstacles[i].Solid.Sweep(LowerCentre, UpperCentre, Radius + Skin - SeamAllowance, direction, length)
                is not { } met
            )
                continue;

            length = met.Distance;
            var early = SeamAllowance / -Vector3.Dot(met.Normal, direction);
            first = new Bump(Math.Max(length - early, 0), met.Point, met.Normal, i);
        }
        return first;
    }

    /// <summary>Where a sweep of the capsule ended, and at which obstacle.</summary>
    private readonly record struct Bump(float Distance, Vector3 Point, Vector3 Normal, int Obstacle);
}
