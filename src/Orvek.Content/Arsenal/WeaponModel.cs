namespace Orvek.Content;

/// <summary>A weapon built in a scene. Its origin is the middle of the right fist, and it points along +Z.</summary>
/// <param name="Root">The whole weapon.</param>
/// <param name="Coat">The pieces that wear the camouflage. Its object also draws the rest of the body.</param>
/// <param name="Action">The bolt, slide or pump.</param>
/// <param name="Muzzle">The mouth of the barrel.</param>
/// <param name="EjectionPort">Where cases leave, to its right.</param>
/// <param name="Support">Where the left palm goes; none on a weapon held in one hand.</param>
/// <param name="Slots">The four attachment slots, in the order of <see cref="AttachmentSlot"/>.</param>
public sealed record WeaponModel(
    Entity Root,
    Model Coat,
    Entity Action,
    Entity Muzzle,
    Entity EjectionPort,
    Entity? Support,
    IReadOnlyList<FittedSlot> Slots
)
{
    internal const string ActionName = "Action";

    /// <summary>From the grip to the palm that cups a pistol.</summary>
    private static readonly Vector3 BesideGrip = new(-0.03f, -0.015f, 0.01f);

    /// <summary>How a second weapon lies across the first until a hand takes it.</summary>
    private static readonly (Vector3 Position, Vector3 Angles) Crossed = (new(-0.03f, 0.024f, 0.058f), new(46, 180, 0));

    /// <summary>Builds a weapon with all its attachments, the first of each slot showing.</summary>
    public static WeaponModel Build(Entity parent, WeaponDesign design, ModelDetail detail)
    {
        var shape = design.Shape;
        var root = parent.Create(design.Name);
        var body = root.Create("Body");
        var action = root.Create(ActionName, shape.At(shape.Parts.ActionPivot));

        var skin = new Skin(body, [body, action]);
        var coat = body.Add(
            new Model
            {
                Mesh = shape.Coated(detail),
                Material = design.FactoryCoat,
                Skin = skin,
            }
        );
        body.Add(
            new Model
            {
                Mesh = shape.Bare(detail),
                Material = Coats.Bare,
                Skin = skin,
            }
        );

        var slots = Enum.GetValues<AttachmentSlot>()
            .Select(slot => FittedSlot.Build(root, design, slot, detail))
            .ToList();
        if (design.Mechanism is Mechanism.Slide or Mechanism.Hinge)
            slots[(int)AttachmentSlot.Sight].Mount.MoveUnder(action);
        if (design.Carry == Carry.TwinBlades)
            (action.LocalPosition, action.LocalAngles) = Crossed;

        return new(
            root,
            coat,
            action,
            MarkMuzzle(root, design),
            root.Create("Ejection Port", shape.At(shape.Parts.Port)),
            MarkSupport(root, design),
            slots
        );
    }

    /// <summary>Builds a weapon as one mesh that takes no attachments: a bot's, or one lying on the ground.</summary>
    public static PlainWeapon Plain(Entity parent, WeaponDesign design)
    {
        var root = parent.Create(design.Name);
        root.Add(new Model { Mesh = design.PlainMesh, Material = WeaponDesign.PlainMaterial });
        return new(root, MarkMuzzle(root, design), MarkSupport(root, design));
    }

    private static Entity MarkMuzzle(Entity root, WeaponDesign design) =>
        root.Create("Muzzle", design.Shape.At(design.Shape.Parts.Muzzle));

    private static Entity? MarkSupport(Entity root, WeaponDesign design) =>
        design.Carry switch
        {
            Carry.Shouldered => root.Create("Support", design.Shape.At(design.Shape.Parts.Support)),
            Carry.Pistol => root.Create("Support", BesideGrip),
            _ => null,
        };
}

/// <summary>A weapon of one mesh, with the marks of a <see cref="WeaponModel"/>.</summary>
public sealed record PlainWeapon(Entity Root, Entity Muzzle, Entity? Support);
