/*
 * Takes a portrait of each weapon, and of each camouflage on the weapon it is sold on. Both kinds
 * go through Stage, which builds the weapon in the portrait's scene, dresses and turns it, then
 * fits a flat camera to what can be seen. KeptAs gives each picture its own name, from the
 * weapon's id or the camouflage's place in the list, so those must stay distinct.
 */
namespace Orvek.Content;

/// <summary>Pictures of weapons from the side, muzzle to the right, on a transparent ground.</summary>
public static class WeaponPictures
{
    public const int Width = 512;
    public const int Height = 192;

    private const float Margin = 1.05f;

    /// <summary>Small weapons are shown no larger than one of this length would be, in metres.</summary>
    private const float ShortestFrame = 0.34f;

    private static readonly Atmosphere StudioLight = new()
    {
        ToSun = new Vector3(0.55f, 0.75f, 0.35f).Unit,
        SunLight = new(0.75f, 0.72f, 0.66f),
        SkyLight = new(0.8f, 0.84f, 0.9f),
        GroundLight = new(0.58f, 0.58f, 0.62f),
    };

    /// <summary>Each camouflage, on the weapon that shows it in the shop.</summary>
    public static IReadOnlyList<Texture> Skins { get; } =
    [
        .. Camouflage.All.Select(
            (camouflage, number) =>
                new Portrait(
                    Width,
                    Height,
                    scene => Stage(scene, Arsenal.Weapons[camouflage.SoldOn], camouflage.Material)
                )
                {
                    KeptAs = $"camouflage-{number}",
                }
        ),
    ];

    /// <summary>
    /// FactoryCoat is read inside the lambda, so the weapon's lazy shape is needed only once the
    /// portrait is staged, not when the design's constructor asks for its icon.
    /// </summary>
    internal static Texture Of(WeaponDesign design) =>
        new Portrait(Width, Height, scene => Stage(scene, design, design.FactoryCoat))
        {
            KeptAs = $"weapon-{design.Id}",
        };

    /// <summary>The turn that lays a weapon lengthwise for show.</summary>
    internal static Vector3 AnglesOf(WeaponDesign design) =>
        design switch
        {
            { Carry: Carry.TwinBlades } => new(113, 0, 0),
            { Type: GunType.Knife } => new(90, 0, 0),
            { Id: Arsenal.Molotov } => new(55, 0, 0),
            _ => default,
        };

    private static void Stage(Scene scene, WeaponDesign design, Material coat)
    {
        scene.Atmosphere = StudioLight;
        var weapon = WeaponModel.Build(scene.Create("Stand"), design, ModelDetail.Close);
        weapon.Coat.Material = coat;
        weapon.Root.LocalAngles = AnglesOf(design);

        // Measured after the turn above, since that changes the extents, and from live parts only,
        // so that attachments not on show don't widen the frame.
        var bounds = weapon
            .Root.Family()
            .Where(part => part.IsLive)
            .SelectMany(part => part.Components.OfType<Model>())
            .SelectMany(model => model.Mesh.Geometry.Vertices.Select(model.Place))
            .Aggregate(default(Bounds), (all, point) => all.Including(point));
        var across = MathF.Max(bounds.Size.Z, ShortestFrame);
        var eye = scene.Create("Camera", bounds.Centre + Vector3.Right);
        eye.Face(bounds.Centre);
        // The frame fits whichever of height and length needs more room. At the shortest length,
        // 0.34 × 192 ÷ 512 ÷ 2 × 1.05 gives a half height of about 0.067. The product must come
        // before the division: Height / Width alone is a division of integers and gives 0.
        eye.Add(
            new Camera
            {
                FlatHalfHeight = MathF.Max(bounds.Size.Y, across * Height / Width) / 2 * Margin,
                Backdrop = Backdrop.Color,
                Far = 2,
            }
        );
    }
}
