namespace Orvek.Content;

/// <summary>
/// One of everything that a fight brings into view, heaped before the cameras that a soldier has. Whatever is here is
/// ready before the match opens; whatever is not is made in the frame that first shows it.
/// </summary>
internal static class MatchRehearsal
{
    private const int FallingSteps = 20;

    private static readonly Vector3 Ahead = new(0, 0, 4);

    public static void Build(Scene scene, MapPlan map, IProgress<float> progress)
    {
        var preparing = map.PrepareAsync(scene, progress);
        var falling = Task.Run(DropASoldier);
        var eye = scene.Create("Eye");
        eye.Place(map.Overview.Position, map.Overview.Rotation);
        var heap = eye.Create("Heap", Ahead);
        AddCameras(eye);
        AddOwnWeapons(eye);
        AddSoldiers(heap);
        AddEffects(heap);
        AddProps(heap);
        var display = scene.Screen("Display");
        foreach (var picture in (Texture[])[map.Minimap, Grounds.Vignette, Arsenal.Weapons[Arsenal.ScarL].Icon])
            display.Picture(picture).Sized(1, 1);
        map.BuildInto(scene);
        Task.WaitAll(preparing, falling);
    }

    private static void AddCameras(Entity eye)
    {
        var arms = eye.Create("Weapon camera");
        eye.Add(new Camera { Layers = LayerSet.All.Without(Layers.FirstPerson) });
        arms.Add(
            new Camera
            {
                Depth = 1,
                Backdrop = Backdrop.Keep,
                Layers = LayerSet.Of(Layers.FirstPerson),
                Near = FirstPersonRig.NearestSeen,
            }
        );
        eye.Add(
            new kx_CameraShaker
            {
                PostEffect = eye.Add(new ImageEffects()),
                SecondPostEffect = arms.Add(new ImageEffects()),
            }
        );
    }

    private static void AddOwnWeapons(Entity eye)
    {
        foreach (
            var design in kx_ClassManager
                .Instance.WeaponsAtHand.Select(Arsenal.Weapons.ElementAtOrDefault)
                .OfType<WeaponDesign>()
        )
        {
            FirstPersonRig.Build(eye, design, Team.Delta);
            FirstPersonRig.Build(eye, design, Team.Recon);
            WeaponModel.Build(eye.Create("Dropped", Ahead), design, ModelDetail.Distant);
            WeaponModel.Plain(eye.Create("Dropped", Ahead), design);
        }
    }

    private static void AddSoldiers(Entity heap)
    {
        foreach (var team in (Team[])[Team.None, Team.Delta, Team.Recon])
        {
            foreach (var outfit in Outfits.Uniforms.Append(default))
                SoldierRig.Build(heap, outfit: outfit, team: team);
        }

        foreach (var weapon in BotWeapons.All)
            weapon.Build(heap).MuzzleFlash[0].Play();
        WeaponModel.Plain(heap, Arsenal.Weapons[Arsenal.Grenade]);
    }

    private static void AddEffects(Entity heap)
    {
        foreach (var effect in ImpactEffects.All.Concat([BlastEffects.Grenade, AreaEffects.Fire, AreaEffects.Smoke]))
            heap.Spawn(effect);
    }

    private static void AddProps(Entity heap)
    {
        KitProps.Medical(heap.Create("Medical kit"));
        KitProps.Ammo(heap.Create("Ammunition kit"));
        KitProps.Weapon(heap.Create("Weapon"), Arsenal.Weapons[Arsenal.ScarL]);
        DropProp.Build(heap.Create("Air drop"));
    }

    /// <summary>The solver of loose bodies is compiled when the first one falls.</summary>
    private static void DropASoldier()
    {
        using var host = new GameHost(new HostOptions());
        using var scope = host.Enter();
        host.Scene.Create("Floor").Add(new Collider { Shape = Shape.Box(new Vector3(10, 0.1f, 10)) });
        foreach (var box in SoldierRig.Build(host.Scene.Create("Soldier")).HitBoxes)
            box.Body.Kinematic = false;
        for (var step = 0; step < FallingSteps; step++)
            host.Step(Clock.FixedStep);
    }
}
