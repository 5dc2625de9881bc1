namespace Orvek.Content;

/// <summary>A weapon in the player's own hands, built under a holder that stands at the eye and faces as it does.</summary>
/// <param name="Design">The weapon.</param>
/// <param name="Gun">The object that rests at the hip and is moved to an aim position. No clip moves it.</param>
/// <param name="Player">Plays the weapon's <see cref="WeaponDesign.Clips"/>, on a child of <paramref name="Gun"/>.</param>
/// <param name="Weapon">The weapon's parts and marks.</param>
/// <param name="LaunchPoint">Where bullets and thrown things start.</param>
public sealed record FirstPersonRig(
    WeaponDesign Design,
    Entity Gun,
    ClipPlayer Player,
    WeaponModel Weapon,
    Entity LaunchPoint
)
{
    /// <summary>The near limit that the weapon camera needs, in metres.</summary>
    public const float NearestSeen = 0.02f;

    private static readonly Vector3 ReleasePoint = new(-0.05f, 0.13f, 0.11f);

    /// <summary>The local position of <see cref="Gun"/> that lines up the sight it comes with.</summary>
    public Vector3 AimPosition =>
        Design.Options(AttachmentSlot.Sight) is [var sight, ..] ? AimPositionWith(sight) : HipOf(Design);

    public static FirstPersonRig Build(Entity parent, WeaponDesign design, Team team)
    {
        var stance = Stance.For(design.Carry);
        var gun = parent.Create(design.Name, HipOf(design));
        var animated = gun.Create("Model");
        animated.Add(new HipCant { HipSide = stance.Hip.X, Angles = stance.Cant });
        var shoulders = animated.Create(Take.Shoulders);
        var weapon = WeaponModel.Build(shoulders.Create(Take.Carriage), design, ModelDetail.Close);
        weapon.Root.LocalAngles = stance.Angles;

        var (right, left) = AddArms(shoulders, stance, team);
        Attach(right, weapon.Root, default, design.Shape.Parts.Rake);
        if (design.Carry == Carry.TwinBlades)
            GiveToLeftHand(weapon.Action, left, shoulders, stance);
        else if (design.Carry == Carry.Pistol)
            Attach(left, weapon.Root, default, design.Shape.Parts.Rake);
        else if (weapon.Support is { } support)
            Attach(left, weapon.Root, support.LocalPosition);

        if (design.Handling.SplitReload)
            ShellReloads.AddRound(left, design);
        if (design.Id == Arsenal.Molotov)
            FlightEffects.Wick(weapon.Coat.Entity, weapon.Muzzle.LocalPosition, inHand: true);
        gun.SetFamilyLayer(Layers.FirstPerson);
        var launchPoint = design.Carry == Carry.Thrown ? gun.Create("Release Point", ReleasePoint) : weapon.Muzzle;
        return new(design, gun, animated.Add(new ClipPlayer(design.Clips.Graph)), weapon, launchPoint);
    }

    /// <summary>The local position of <see cref="Gun"/> that puts one of its sights on the middle of the screen.</summary>
    public Vector3 AimPositionWith(Attachment sight) => -Design.Shape.EyeFor(sight);

    private static Vector3 HipOf(WeaponDesign design)
    {
        var hip = Stance.For(design.Carry).Hip;
        return design.IsFirearm ? hip with { Y = hip.Y - design.Shape.At(default).Y } : hip;
    }

    private static (Entity Right, Entity Left) AddArms(Entity shoulders, Stance stance, Team team)
    {
        var (right, left) = (shoulders.Create(Take.RightHand), shoulders.Create(Take.LeftHand));
        Entity[] bones = [right, right.Create("Right Forearm"), left, left.Create("Left Forearm")];
        shoulders.Add(
            new Model
            {
                Mesh = Arms.For(stance, team),
                Material = Arms.Cloth,
                Skin = new Skin(shoulders, bones),
            }
        );

        Bend(bones[1], stance.Right, stance.RightElbow);
        if (stance.Left is { } pose)
            Bend(bones[3], pose, stance.LeftElbow);
        return (right, left);

        void Bend(Entity forearm, HandPose hand, Vector3 elbow)
        {
            forearm.LocalPosition = hand.Wrist * Pieces.Millimetre;
            forearm.Add(new Forearm { Elbow = shoulders.Create("Elbow", elbow) });
        }
    }

    private static void GiveToLeftHand(Entity second, Entity hand, Entity shoulders, Stance stance)
    {
        var carriage = shoulders.Create(Take.LeftCarriage, Vector3.Left * stance.Hip.X * 2);
        Attach(second, carriage, default);
        second.LocalAngles = stance.Angles * new Vector3(1, -1, -1);
        Attach(hand, second, default);
    }

    private static void Attach(Entity part, Entity to, Vector3 position, float pitch = 0)
    {
        part.MoveUnder(to, keepWorldPose: false);
        (part.LocalPosition, part.LocalAngles) = (position, new(pitch, 0, 0));
    }
}
