namespace Orvek.Content;

/// <summary>Everything that has been put on a map while it is being laid out.</summary>
internal sealed class Draft
{
    public List<Piece> Pieces { get; } = [];
    public List<FixedLamp> Lamps { get; } = [];
    public Lettering Lettering { get; } = new();

    /// <summary>Varies props; seeded, so that every player gets the same map.</summary>
    public Dice Dice { get; } = new(1);

    public List<SpawnMark> Spawns { get; } = [];
    public List<CoverMark> Covers { get; } = [];
    public List<LadderMark> Ladders { get; } = [];
    public List<JumpPadMark> JumpPads { get; } = [];
    public List<Vector3> MedicalKits { get; } = [];
    public List<Vector3> AmmoKits { get; } = [];
    public List<Spot> WeaponPickUps { get; } = [];
    public List<ObjectiveMark> FlagBases { get; } = [];
    public List<ObjectiveMark> BombSites { get; } = [];

    /// <summary>The marks, without the cover that props offered on a side where no soldier can stand.</summary>
    public MapMarks Marks(Bounds playable, IReadOnlyList<Bounds> outOfBounds)
    {
        var obstacles = Pieces.Where(piece => piece.Collides).Select(piece => piece.Bounds).ToArray();
        return new MapMarks
        {
            Spawns = Spawns,
            Covers = Spaced(
                Covers.Where(cover => playable.Grow(-1).Contains(cover.Position) && IsClear(cover, obstacles))
            ),
            Ladders = Ladders,
            JumpPads = JumpPads,
            MedicalKits = MedicalKits,
            AmmoKits = AmmoKits,
            WeaponPickUps = WeaponPickUps,
            FlagBases = FlagBases,
            BombSites = BombSites,
            OutOfBounds = outOfBounds,
        };
    }

    /// <inheritdoc cref="Site.IsVacant"/>
    public bool IsVacant(Vector3 place, float radius)
    {
        var room = Bounds.Around(place + Vector3.Up * 1.03f, new Vector3(2 * radius, 2, 2 * radius));
        foreach (var piece in Pieces)
            if (piece.Collides && piece.Bounds.Overlaps(room))
                return false;

        return Spawns
            .Select(spawn => spawn.Spot.Position)
            .Concat(JumpPads.Select(pad => pad.Position))
            .Concat(Ladders.Select(ladder => ladder.Foot.Position))
            .Concat([.. MedicalKits, .. AmmoKits, .. WeaponPickUps.Select(spot => spot.Position)])
            .All(mark => Vector3.Distance(mark, place) > radius + 2);
    }

    /// <summary>Two props may offer the same gap between them, where only one soldier has room.</summary>
    private static List<CoverMark> Spaced(IEnumerable<CoverMark> covers)
    {
        const float Apart = 1.5f;
        List<CoverMark> kept = [];
        foreach (var cover in covers)
            if (kept.TrueForAll(other => Vector3.Distance(other.Position, cover.Position) >= Apart))
                kept.Add(cover);

        return kept;
    }

    private static bool IsClear(CoverMark cover, Bounds[] obstacles)
    {
        var body = Bounds.Around(cover.Position + Vector3.Up * 1.2f, new Vector3(1.3f, 1.7f, 1.3f));
        var sole = cover.Position + Vector3.Down * 0.05f;
        return !obstacles.Any(body.Overlaps) && obstacles.Any(obstacle => obstacle.Contains(sole));
    }
}

/// <summary>A light that never moves, and so is baked. <paramref name="Reach"/> is where it has faded out.</summary>
internal readonly record struct FixedLamp(Vector3 Position, Color Color, float Reach);
