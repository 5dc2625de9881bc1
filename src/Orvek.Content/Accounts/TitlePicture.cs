namespace Orvek.Content;

/// <summary>The picture behind the sign-in screen: a squad on the quay.</summary>
public static class TitlePicture
{
    private static readonly Viewpoint View = Viewpoint.Looking(new(-1.2f, 1.05f, -21), new(-1, 4.4f, 0));

    /// <summary>Each soldier's place to the right of and ahead of the camera, his turn from facing it, and his kit.</summary>
    private static readonly (Vector2 Place, float Turn, int Uniform, string Weapon)[] Squad =
    [
        (new(0.66f, 2.7f), 14, 1, "Scar-L"),
        (new(2.15f, 4.1f), 24, 4, "Marten K4"),
        (new(-0.2f, 4.1f), 0, 2, "AWM"),
    ];

    public static Portrait Picture { get; } = new(1920, 1080, Stage) { KeptAs = "title" };

    private static MapPlan Map => Maps.ByName(SceneNames.FreeForAll);

    private static void Stage(Scene scene)
    {
        Map.ShowSketch(scene);
        var camera = scene.Create("Camera");
        camera.Place(View.Position, View.Rotation);
        camera.Add(new Camera { FieldOfView = 48 });

        var heading = camera.Angles.Y;
        foreach (var (place, turn, uniform, weapon) in Squad)
        {
            var offset = Quaternion.FromAngles(0, heading, 0).Turn(new(place.X, 0, place.Y));
            var stand = scene.Create("Soldier", View.Position with { Y = 0 } + offset);
            stand.Angles = new(0, heading + 180 + turn, 0);
            stand.Add(new ContactShadow());
            var soldier = SoldierRig.BuildForShow(stand, Outfits.Uniforms[uniform]);
            var design = Arsenal.Weapons.First(it => it.Name == weapon);
            WeaponModel.Build(soldier.WeaponSocket, design, ModelDetail.Close);
        }
    }
}
