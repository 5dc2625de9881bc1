namespace Orvek.Content;

/// <summary>
/// A place on a map that is being laid out, with its own origin and heading. Shapes put here become mesh, collider
/// and surface tag together. A thing's front faces -Z, and its position is the middle of its underside.
/// </summary>
internal readonly partial record struct Site(Draft Draft, Matrix4x4 Pose, Presence Presence = Presence.Solid)
{
    public Dice Dice => Draft.Dice;

    public Site Decor => this with { Presence = Presence.Decor };

    /// <summary>Unseen shapes. In scenery they are left out.</summary>
    public Site Hull => this with { Presence = Presence.Hull };

    /// <inheritdoc cref="Hull"/>
    public Site Barrier => this with { Presence = Presence.Barrier };

    /// <summary>Beyond any soldier's reach: whatever is built here is only seen, and marks nothing.</summary>
    public Site Scenery => this with { IsScenery = true };

    private bool IsScenery { get; init; }

    /// <summary>A site so far east and north of this one, turned clockwise.</summary>
    public Site At(float x, float z, float turn = 0) => At(new Vector3(x, 0, z), turn);

    /// <inheritdoc cref="At(float, float, float)"/>
    public Site At(Vector3 offset, float turn = 0) =>
        Moved(Matrix4x4.CreateRotationY(Maths.Radians(turn)) * Matrix4x4.CreateTranslation(offset));

    public Site Up(float height) => At(Vector3.Up * height);

    public Site Turned(float turn) => At(Vector3.Zero, turn);

    /// <summary>Positive pitch tips the top towards +Z; positive roll tips it towards -X.</summary>
    public Site Tilted(float pitch, float roll = 0) =>
        Moved(Matrix4x4.CreateFromQuaternion(Quaternion.FromAngles(pitch, 0, roll)));

    /// <summary>The site on one side (0 south, 1 east, 2 north, 3 west) of a rectangle, its front facing out.</summary>
    public Site Side(int side, float width, float depth) =>
        Turned(-90 * side).At(0, -(side % 2 == 0 ? depth : width) / 2);

    public Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, Pose);

    /// <summary>Whether nothing stands and nothing is marked within a distance of here, so that a tree could.</summary>
    public bool IsVacant(float radius) => Draft.IsVacant(Pose.Translation, radius);

    private Site Moved(Matrix4x4 step) => this with { Pose = step * Pose };

    private Site Along(Vector3 from, Quaternion rotation) =>
        Moved(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(from));

    private Piece PieceOf(Surface surface, Vector3 foot, Vector3[] points, int ringSize) =>
        new(surface, Presence, Matrix4x4.CreateTranslation(foot) * Pose, points, ringSize);

    private void Add(Piece piece)
    {
        if (!IsScenery)
            Draft.Pieces.Add(piece);
        else if (piece.IsSeen)
            Draft.Pieces.Add(piece with { Presence = Presence.Decor });
    }
}
