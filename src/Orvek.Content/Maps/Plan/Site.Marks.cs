namespace Orvek.Content;

internal readonly partial record struct Site
{
    private const float SpawnRadius = 1.5f;

    private Spot Spot => new(Pose.Translation, Maths.Wrap(Maths.Degrees(MathF.Atan2(Pose.M31, Pose.M33)), 360));

    /// <summary>Spawn points, each an x, a z and the heading that a soldier starts with.</summary>
    public void Spawns(Team team, params ReadOnlySpan<(float X, float Z, float Heading)> points)
    {
        foreach (var (x, z, heading) in points)
            Draft.Spawns.Add(new SpawnMark(At(x, z, heading).Spot, team, SpawnRadius));
    }

    /// <summary>Offers cover in front of and behind something of this depth. Blocked places are dropped later.</summary>
    public void CoverAround(float depth, bool crouch)
    {
        if (IsScenery || Pose.Translation.Y > 0.5f)
            return;

        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Draft.Covers.Add(new CoverMark(ToWorld(new Vector3(0, 0, side * (depth / 2 + 0.9f))), crouch));
    }

    public void MedicalKit(float x, float z) => Draft.MedicalKits.Add(At(x, z).Spot.Position);

    public void AmmoKit(float x, float z) => Draft.AmmoKits.Add(At(x, z).Spot.Position);

    public void WeaponPickUp(float x, float z) => Draft.WeaponPickUps.Add(At(x, z).Spot);

    public void MarkLadder(float height) => Draft.Ladders.Add(new LadderMark(Spot, height));

    public void MarkJumpPad(float radius, float height) =>
        Draft.JumpPads.Add(new JumpPadMark(Spot.Position, radius, height));

    public void MarkFlagBase(Team team) => Draft.FlagBases.Add(new ObjectiveMark(Spot, team));

    public void MarkBombSite(Team team) => Draft.BombSites.Add(new ObjectiveMark(Spot, team));

    /// <summary>Bakes a light in; it draws nothing itself.</summary>
    public void Light(Vector3 position, uint rgb, float reach, float brightness = 1) =>
        Draft.Lamps.Add(new FixedLamp(ToWorld(position), Color.Hex(rgb).Shade(brightness), reach));
}
