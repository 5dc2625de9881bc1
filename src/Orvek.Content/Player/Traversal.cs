namespace Orvek.Content;

/// <summary>Makes the ladders and jump pads that a map has drawn work.</summary>
public static class Traversal
{
    private const float Middle = kx_FirstPersonController.StandingHeight / 2;

    /// <summary>A climber hangs this much nearer the rungs than the ladder's foot.</summary>
    private const float Hug = 0.12f;

    /// <summary>The feet of one who has just got on are this high, and so clear of the lower trigger.</summary>
    private const float FirstRung = 0.45f;

    /// <summary>A climber whose feet are this far below the top is helped over it.</summary>
    private const float LastRung = 0.9f;

    private const float PadThickness = 0.2f;

    // Narrow, and close to the wall, so that walking past a ladder does not mount it.
    private static readonly Shape Foot = Shape.Box(new(0.3f, 0.3f, 0.3f), new(0, 0.15f, 0.53f));

    // Over the edge, where it meets the head of a climber and the chest of one who walks up from the upper floor.
    private static readonly Shape Head = Shape.Box(new(0.5f, 0.3f, 0.6f), new(0, 0.15f, 0.3f));

    public static void AddTo(MatchParts match)
    {
        var root = match.Scene.Create("Ladders and pads");
        foreach (var ladder in match.Map.Marks.Ladders)
            AddLadder(root, ladder);
        foreach (var pad in match.Map.Marks.JumpPads)
            AddJumpPad(root, pad);
    }

    private static void AddLadder(Entity root, LadderMark mark)
    {
        var ladder = root.Create("Ladder", mark.Foot.Position);
        ladder.Rotation = Quaternion.Facing(Vector3.Up, -mark.Foot.Forward);
        var fromAbove = Math.Max(mark.Height - LastRung - FirstRung, FirstRung);
        ladder.Add(
            new kx_Ladder { Points = (Hanging(FirstRung), Hanging(fromAbove), mark.Exit + Vector3.Up * Middle) }
        );
        AddTrigger(kx_Ladder.BottomColName, Foot, 0);
        AddTrigger(kx_Ladder.TopColName, Head, mark.Height - LastRung + 2 * Middle);

        Vector3 Hanging(float feet) => mark.Foot.Position + mark.Foot.Forward * Hug + Vector3.Up * (feet + Middle);

        void AddTrigger(string name, Shape shape, float height)
        {
            var trigger = ladder.Create(name);
            trigger.Place(mark.Foot.Position + Vector3.Up * height, mark.Foot.Rotation);
            trigger.Add(new Collider { Shape = shape, IsTrigger = true });
        }
    }

    private static void AddJumpPad(Entity root, JumpPadMark mark)
    {
        const float Gravity = kx_FirstPersonController.Gravity * PlayerTemplate.GravityMultiplier;
        var pad = root.Create("Jump pad", mark.Position);
        pad.Add(
            new Collider { Shape = Shape.Cylinder(mark.Radius - PlayerTemplate.Radius, PadThickness), IsTrigger = true }
        );
        pad.Add(
            new kx_JumpPlatform { JumpForce = MathF.Sqrt(2 * Gravity * mark.Height), JumpSound = BodySounds.JumpPad }
        );
    }
}
