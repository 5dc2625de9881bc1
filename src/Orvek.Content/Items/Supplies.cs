/*
 * Places the kits that lie in a map from the start and sets up those that are called in during
 * play. AddTo spawns a kit at each mark and gives the dispatcher the delivery and the kits it may
 * bring. AddCallers equips a soldier with the object to throw for one. All kits are templates, so
 * one recipe serves many spawns.
 */
namespace Orvek.Content;

/// <summary>The medical and ammunition kits of a map, and those that come by air.</summary>
public static class Supplies
{
    private const float CountdownHeight = 2.6f;

    /// <summary>
    /// The centre is raised by half the height of 1.2, so the cylinder stands on the kit's origin
    /// and reaches from 0 to 1.2 above it.
    /// </summary>
    private static readonly Shape Reach = Shape.Cylinder(0.5f, 1.2f, Vector3.Up * 0.6f);

    /// <summary>
    /// A kit that comes by air heals twice as much as one that lies in the map, 50 against 25.
    /// </summary>
    private static readonly Template MedicalKit = Medical(health: 25);
    private static readonly Template DroppedMedicalKit = Medical(health: 50);

    /// <summary>
    /// Used for the marks in the map and for air drops alike, so a change here affects both.
    /// </summary>
    private static readonly Template AmmoKit = new(
        "Ammunition kit",
        kit =>
        {
            KitProps.Ammo(kit);
            kit.Add(new OnTheFloor());
            kit.Add(new Collider { Shape = Reach, IsTrigger = true });
            kit.Add(new kx_AmmoKit { PickSound = MatchSounds.AmmoKit });
        }
    );

    /// <summary>
    /// Unlike the kits, whose colliders are triggers to walk into, this one is solid and has a
    /// body, so it flies, bounces and comes to rest when thrown.
    /// </summary>
    private static readonly Template Caller = new(
        "Kit caller",
        caller =>
        {
            caller.Layer = Layers.Item;
            KitProps.Caller(caller);
            caller.Add(new Collider { Shape = Shape.Box(new(0.09f, 0.19f, 0.09f)) });
            caller.Add(
                new Body
                {
                    Bounce = 0.2f,
                    Grip = 1.2f,
                    Drag = 0.4f,
                    SpinDrag = 4,
                }
            );
            caller.Add(new kx_DropCaller { DestroyEffect = BlastEffects.Vanish });
        }
    );

    private static readonly Template Delivery = new("Air drop", BuildDelivery);

    /// <summary>
    /// The kits go under the entity that also carries the network view and the manager. They are
    /// spawned before the manager is added, and it is handed no list of them.
    /// </summary>
    public static void AddTo(MatchParts match)
    {
        var items = match.Scene.Create("Item manager");
        items.Add(new NetworkView(SceneViews.Items));
        foreach (var place in match.Map.Marks.MedicalKits)
            items.Spawn(MedicalKit, kit => kit.Position = place);
        foreach (var place in match.Map.Marks.AmmoKits)
            items.Spawn(AmmoKit, kit => kit.Position = place);
        items.Add(new kx_ItemManager { PickSound = MatchSounds.PickUp });
        items.Add(
            new kx_DropDispacher
            {
                DropDeliveryTemplate = Delivery,
                AvailableDrops = [new("Medical", DroppedMedicalKit), new("Ammunition", AmmoKit)],
            }
        );
    }

    /// <summary>Gives a soldier callers to throw, on an object at the eye that only the owner has.</summary>
    public static void AddCallers(Entity inside) =>
        inside.Add(
            new kx_ThrowKits
            {
                DropCallerTemplate = Caller,
                InstancePoint = inside.Create("Caller point", new(-0.15f, -0.1f, 0.15f)),
                SpawnSound = WeaponSounds.Throw,
            }
        );

    /// <summary>
    /// The amount is captured by the recipe, so each call makes a template of its own with that
    /// amount fixed.
    /// </summary>
    private static Template Medical(int health) =>
        new(
            "Medical kit",
            kit =>
            {
                KitProps.Medical(kit);
                kit.Add(new OnTheFloor());
                kit.Add(new Collider { Shape = Reach, IsTrigger = true });
                kit.Add(new kx_MedicalKit { m_amount = health, PickSound = MatchSounds.MedicalKit });
            }
        );

    private static void BuildDelivery(Entity delivery)
    {
        var prop = DropProp.Build(delivery);
        var plate = delivery.Screen("Countdown").Plate().Floating(Anchor.BottomLeft).AsRow(6).Padded((10, 4));
        // The countdown hangs over the world during play, so it must not catch clicks meant for
        // what lies behind it.
        plate.IgnoresPointer = true;
        plate.Icon(Icons.Kit, 16).Tinted(Theme.Accent);
        var time = plate.Figure().Called("Drop time");
        // The plate follows the label's visibility, so kx_DropDelivery, which knows only the
        // label, controls icon and plate with it. Pinning keeps it 2.6 units above the delivery.
        plate.ShownWith(time).Pinned(delivery, Vector3.Up * CountdownHeight);
        delivery.Add(
            new kx_DropDelivery
            {
                PackageHolder = prop.Package,
                CircleTransform = prop.Marker,
                lineRender = prop.Beam,
                TimeText = time,
                DropCurve = DropProp.Fall,
                LineExpandCurve = DropProp.Opening,
                DeliveryEffect = BlastEffects.Landing,
                DropSound = MatchSounds.DropLanding,
            }
        );
    }
}
