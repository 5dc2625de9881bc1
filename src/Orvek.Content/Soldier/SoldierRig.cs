namespace Orvek.Content;

/// <summary>A collider on a bone, which is also that bone's piece of the ragdoll.</summary>
public sealed record HitBox(Bone Bone, Collider Collider, Body Body)
{
    public bool IsHead => Bone == Bone.Head;
}

/// <summary>A soldier's body as built, for a player, a bot or a preview to be wired to.</summary>
/// <param name="Bones">The bones that game code moves.</param>
/// <param name="Player">On the body's own object, where pose adjusters go too.</param>
/// <param name="Wardrobe">Sets the outfit and the team's colour.</param>
/// <param name="HitBoxes">Kinematic, on the hit-box layer, untagged; none on a body for show.</param>
public sealed record SoldierRig(
    SoldierBones Bones,
    ClipPlayer Player,
    Wardrobe Wardrobe,
    IReadOnlyList<HitBox> HitBoxes
)
{
    public const string BodyName = "Soldier";

    private const float ShadowReach = 3.5f;

    /// <summary>Where the feet are in the frame of a player, whose origin is the centre of a 2 m capsule.</summary>
    public static readonly Vector3 UnderCapsule = Vector3.Down;

    private static readonly Material Surface = new() { Texture = Fabrics.Texture, Rim = Color.Hex(0xDCEBFF, 0.4f) };

    /// <summary>The body's own object, which leaves its owner to become a ragdoll.</summary>
    public Entity Entity => Bones.Body;

    /// <summary>A weapon hangs here unturned, by its grip.</summary>
    public Entity WeaponSocket => Bones.RightPalm;

    /// <summary>Builds a fighting soldier, facing forward with its feet at a point of <paramref name="owner"/>.</summary>
    public static SoldierRig Build(
        Entity owner,
        Vector3 feet = default,
        Outfit outfit = default,
        Team team = Team.None
    ) => Build(owner.Create(BodyName, feet), outfit, team, fights: true);

    /// <summary>Builds a soldier for menus and pictures: at ease, breathing, without colliders, on its owner's layer.</summary>
    public static SoldierRig BuildForShow(Entity owner, Outfit outfit = default, Team team = Team.Delta) =>
        Build(owner.Create(BodyName), outfit, team, fights: false);

    private static SoldierRig Build(Entity body, Outfit outfit, Team team, bool fights)
    {
        using var building = body.Scene.Building();
        if (fights)
            body.Layer = Layers.Character;

        var bones = Skeleton.BuildOn(body);
        // On the hips, so that it follows a ragdoll.
        if (fights)
            bones[(int)Bone.Hips]
                .Add(
                    new ContactShadow
                    {
                        Ground = LayerSet.Of(Layers.World),
                        Reach = ShadowReach,
                        Strength = 0.65f,
                    }
                );
        var tailor = body.Scene.Host.Get<Tailor>();
        var model = body.Add(
            new Model
            {
                Mesh = tailor.Sew(outfit, team),
                Material = Surface,
                Skin = new Skin(body, bones),
            }
        );
        return new SoldierRig(
            new SoldierBones
            {
                Body = body,
                Hips = bones[(int)Bone.Hips],
                Spine = bones[(int)Bone.Spine],
                Chest = bones[(int)Bone.Chest],
                Head = bones[(int)Bone.Head],
                RightFoot = bones[(int)Bone.RightFoot],
                LeftFoot = bones[(int)Bone.LeftFoot],
                RightPalm = Palm(Side.Right, "RightPalm"),
                LeftPalm = Palm(Side.Left, "LeftPalm"),
            },
            body.Add(new ClipPlayer(fights ? SoldierMotions.Match : SoldierMotions.Menu)),
            body.Add(new Wardrobe(model, tailor.Sew) { Outfit = outfit, Team = team }),
            fights ? Ragdoll.BuildOn(body, bones) : []
        );

        Entity Palm(Side side, string name)
        {
            var fist = Skeleton.FistOf(side);
            var palm = bones[(int)side.Hand].Create(name, fist.Position);
            palm.LocalRotation = fist.Rotation * Skeleton.FistOnWeapon(side).Reversed;
            return palm;
        }
    }
}
