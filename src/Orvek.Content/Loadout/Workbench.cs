namespace Orvek.Content;

/// <summary>The customizer's light, camera and weapons. Every weapon is scaled to about one unit, seen from its right.</summary>
internal static class Workbench
{
    /// <summary>The most room that a whole weapon takes, and the most that a small one is enlarged.</summary>
    private const float Longest = 1;
    private const float Tallest = 0.38f;
    private const float LargestScale = 2.3f;

    /// <summary>How far a part stands off the separated weapon.</summary>
    private const float StandOff = 0.1f;

    private static readonly Vector3 Eye = new(0.16f, 0.075f, -2.9f);
    private static readonly Vector3 RestingAngles = new(-6, 10, 0);
    private static readonly Curve Hop = Curve.Eased((0, 0), (0.5f, 0.03f), (1, 0));

    private static readonly Atmosphere Light = new()
    {
        ToSun = new Vector3(0.35f, 0.7f, -0.6f).Unit,
        SunLight = new(0.78f, 0.74f, 0.66f),
        SkyLight = new(0.72f, 0.77f, 0.86f),
        GroundLight = new(0.5f, 0.52f, 0.6f),
    };

    /// <summary>The way that each slot's part leaves the weapon, in the weapon's own frame.</summary>
    private static readonly Vector3[] WaysOut =
    [
        new(0, 0, 0.6f),
        new(0, 0.65f, 0),
        new(0, -0.8f, 0.3f),
        new(0, -0.9f, 0),
    ];

    /// <summary>Measures the weapons, off the frame.</summary>
    public static void Prepare(IProgress<float> progress)
    {
        foreach (var design in Arsenal.Weapons)
        {
            _ = design.PlainMesh.Geometry;
            progress.Report((design.Id + 1f) / Arsenal.Weapons.Count);
        }
    }

    /// <summary>Returns what holds one inactive view for each weapon.</summary>
    public static Entity Build(Scene scene)
    {
        scene.Atmosphere = Light;
        var stage = scene.Create("Stage");
        MenuStage.AddCamera(stage, Eye, Eye with { Z = 0 });
        stage.Create("Back light", new(-0.5f, 0.9f, 0.7f)).Add(new Lamp { Color = Theme.Delta, Brightness = 1.2f });
        var views = stage.Create("Weapons");
        foreach (var design in Arsenal.Weapons)
            AddView(views.Create(design.Name), design);
        return views;
    }

    private static void AddView(Entity view, WeaponDesign design)
    {
        view.Active = false;
        var stand = view.Create("Stand");
        var model = WeaponModel.Build(stand, design, ModelDetail.Close);
        model.Root.LocalAngles = WeaponPictures.AnglesOf(design);

        var bounds = design.PlainMesh.Geometry.Bounds;
        var size = Vector3.Abs(model.Root.LocalRotation.Turn(bounds.Size));
        var scale = Math.Min(LargestScale, Math.Min(Longest / size.Z, Tallest / size.Y));
        model.Root.LocalPosition = -model.Root.LocalRotation.Turn(bounds.Centre);
        (stand.LocalScale, stand.LocalAngles, view.LocalAngles) = (new(scale), new(0, 90, 0), RestingAngles);

        Entity[] parts = [.. model.Slots.Select(slot => slot.Mount)];
        Entity[] targets =
        [
            .. parts.Zip(
                WaysOut,
                (part, way) => part.Parent!.Create("Apart", part.LocalPosition + way * (StandOff / scale))
            ),
        ];
        view.Add(
            new kx_Customizer
            {
                WeaponName = design.Name,
                Attachments = Customizing.AttachmentsOf(model),
                CamoRender = new(model.Coat),
                Positions = new(parts, targets),
                ChangeMovementPath = Hop,
            }
        );
    }
}
