namespace Orvek.Engine;

public sealed partial class Walker
{
    private const float CornerReach = 0.6f;
    private const float LookAhead = 2.2f;
    private const float SameStorey = 1.5f;
    private const float Swerve = 1.2f;
    private const float ShoveSpeed = 2;
    private const float Standing = 0.2f;

    // Metres a second at which the object's height catches up with the floor, so that stairs are not a rattle.
    private const float ClimbRate = 2;
    private const float CheckInterval = 0.5f;
    private const float LeastProgress = 0.2f;
    private const float BargeTime = 1;

    private Vector3 pace;
    private double nextCheck;
    private float leftAtCheck;
    private float dueSinceCheck;
    private double bargeEnd;

    // It has stepped aside since its path was made, and may no longer see its next corner.
    private bool astray;

    // Others stand on the end of its path, and it has come as near as it can.
    private bool crowdedOut;

    internal void Walk(float seconds)
    {
        if (seconds <= 0)
            return;
        if (!Plan())
        {
            Rest();
            return;
        }

        var surface = Host.Navigation.Surface!;
        var wish = Halted || IsAtEnd ? Vector3.Zero : Heading(surface, seconds);
        var speed = Math.Min(wish.Length(), pace.Length() + Acceleration * seconds);
        var shove = Vector3.Zero;
        if (!Halted && Clock.HasReached(bargeEnd))
            wish = AvoidOthers(wish, out shove);
        pace = wish.Unit * speed;

        var before = spot.Point;
        if (pace + shove != Vector3.Zero)
            spot = surface.Slide(spot, (pace + shove) * seconds);
        var moved = (spot.Point - before).Flat;
        Velocity = moved / seconds;

        var lag = Math.Clamp(Feet.Y - spot.Point.Y, -FloorGrid.StepHeight, FloorGrid.StepHeight);
        lag = Maths.Approach(lag, 0, ClimbRate * seconds + moved.Length() * (0.3f + 3 * Math.Abs(lag)));
        Position = spot.Point + Vector3.Up * (OriginHeight + lag);
        lastPosition = Position;
        TurnAlong(pace, seconds);
        CheckProgress(surface, speed * seconds);
    }

    /// <summary>The velocity towards the next corner, slow enough not to overshoot it or the end.</summary>
    private Vector3 Heading(NavSurface surface, float seconds)
    {
        while (corner < path.Count - 1 && (path[corner] - spot.Point).Flat.Length() is < CornerReach and var distance)
        {
            if (distance > ArrivalSlack && !surface.IsStraight(spot, path.Spots[corner + 1]))
                break;
            corner++;
        }

        var way = (path[corner] - spot.Point).Flat;
        var left = Math.Max(PathLeft - StopDistance, 0);
        var speed = Math.Min(Speed, MathF.Sqrt(2 * Acceleration * left));
        return way.Unit * Math.Min(speed, Math.Min(left, way.Length()) / seconds);
    }

    /// <summary>Bends a wish round those ahead, and gives the push away from those too near.</summary>
    private Vector3 AvoidOthers(Vector3 wish, out Vector3 shove)
    {
        var (forward, swerve) = (wish.Unit, 0f);
        var right = Vector3.Cross(Vector3.Up, forward);
        var (feet, sight) = (Feet, Math.Min(LookAhead, PathLeft));
        shove = Vector3.Zero;
        foreach (var other in Host.Navigation.Walkers)
        {
            var offset = other.Feet - feet;
            if (
                other == this
                || Math.Abs(offset.Y) > SameStorey
                || offset.Flat.Length() is not (< LookAhead and var distance)
            )
                continue;

            var room = 2 * Radius;
            if (distance < room)
            {
                var away =
                    distance > ArrivalSlack
                        ? -offset.Flat / distance
                        : Quaternion.Around(Vector3.Up, Dice.Between(0, 360)).Turn(Vector3.Forward);
                shove += away * (ShoveSpeed * (1 - distance / room));
                crowdedOut |= other.pace.Length() < Standing && PathLeft < StopDistance + 2 * room;
            }

            var (ahead, aside) = (Vector3.Dot(offset, forward), Vector3.Dot(offset, right));
            var closing = Vector3.Dot(wish - other.Velocity, forward) > Standing;
            // Two who meet squarely both keep to the right.
            if (closing && ahead > 0 && ahead < sight && Math.Abs(aside) < room)
                swerve += (aside > ArrivalSlack ? -Swerve : Swerve) * (1 - distance / LookAhead);
        }

        astray |= swerve != 0 || shove != Vector3.Zero;
        return wish + right * (Math.Clamp(swerve, -Swerve, Swerve) * wish.Length());
    }

    /// <summary>One who has lost the path plans again; one who is held up squeezes past the others for a moment.</summary>
    private void CheckProgress(NavSurface surface, float due)
    {
        dueSinceCheck += due;
        if (!Clock.HasReached(nextCheck))
            return;

        var left = PathLeft;
        var heldUp = dueSinceCheck > LeastProgress && Math.Abs(leftAtCheck - left) < dueSinceCheck * LeastProgress;
        if (heldUp)
            bargeEnd = Clock.Elapsed + BargeTime;
        if (heldUp || astray && !surface.IsStraight(spot, path.Spots[corner]))
            plannedFor = null;
        (nextCheck, leftAtCheck, dueSinceCheck) = (Clock.Elapsed + CheckInterval, left, 0);
    }

    private void TurnAlong(Vector3 direction, float seconds)
    {
        if (TurnSpeed <= 0 || direction.Length() < Standing)
            return;

        var facing = Quaternion.Facing(direction);
        if (Rotation.AngleTo(facing) is > 0 and var angle)
            Rotation = Rotation.Blend(facing, TurnSpeed * seconds / angle);
    }
}
