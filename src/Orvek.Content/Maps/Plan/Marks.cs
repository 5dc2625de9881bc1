namespace Orvek.Content;

/// <summary>A place on the ground and a heading, in degrees clockwise from north (+Z).</summary>
public readonly record struct Spot(Vector3 Position, float Heading)
{
    public Quaternion Rotation => Quaternion.FromAngles(0, Heading, 0);
    public Vector3 Forward => Rotation.Turn(Vector3.Forward);
}

/// <summary>Where soldiers of a team appear. The ground is level and clear for a soldier anywhere within the radius.</summary>
public sealed record SpawnMark(Spot Spot, Team Team, float Radius);

/// <summary>A place beside something to hide behind; low cover calls for a crouch.</summary>
public sealed record CoverMark(Vector3 Position, bool Crouch);

/// <summary>A ladder. A climber stands at <paramref name="Foot"/> and faces the rungs.</summary>
/// <param name="Foot">On the ground, a soldier's radius and a little more from the rungs.</param>
/// <param name="Height">From the ground to the floor that it leads to.</param>
public sealed record LadderMark(Spot Foot, float Height)
{
    /// <summary>Where the feet of a climber are who has reached the top.</summary>
    public Vector3 Top => Foot.Position + Vector3.Up * Height;

    /// <summary>Where that climber steps off, on the upper floor.</summary>
    public Vector3 Exit => Top + Foot.Forward * 1.6f;
}

/// <summary>A pad that should throw a soldier <paramref name="Height"/> metres up. The map draws it.</summary>
public sealed record JumpPadMark(Vector3 Position, float Radius, float Height);

/// <summary>Something that a team owns: its flag's base or the bomb site that it defends.</summary>
public sealed record ObjectiveMark(Spot Spot, Team Team);

/// <summary>What a map tells the rules about itself. Positions are on the floor.</summary>
public sealed record MapMarks
{
    public IReadOnlyList<SpawnMark> Spawns { get; init; } = [];
    public IReadOnlyList<CoverMark> Covers { get; init; } = [];
    public IReadOnlyList<LadderMark> Ladders { get; init; } = [];
    public IReadOnlyList<JumpPadMark> JumpPads { get; init; } = [];
    public IReadOnlyList<Vector3> MedicalKits { get; init; } = [];
    public IReadOnlyList<Vector3> AmmoKits { get; init; } = [];
    public IReadOnlyList<Spot> WeaponPickUps { get; init; } = [];
    public IReadOnlyList<ObjectiveMark> FlagBases { get; init; } = [];
    public IReadOnlyList<ObjectiveMark> BombSites { get; init; } = [];

    /// <summary>The strips round the playable bounds, each ending at an unseen wall.</summary>
    public IReadOnlyList<Bounds> OutOfBounds { get; init; } = [];
}
