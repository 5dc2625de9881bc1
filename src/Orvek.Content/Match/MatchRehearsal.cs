namespace Orvek.Content;

/// <summary>
/// One of everything that a fight brings into view, heaped before the cameras that a soldier has. Whatever is here is
/// ready before the match opens; whatever is not is made in the frame that first shows it.
/// </summary>
internal static class MatchRehearsal
{
    private const int FallingSteps = 20;

    private static readonly Vector3 Ahead = new(0, 0, 12);

    private static IEnumerable<WeaponDesign> OwnWeapons =>
        kx_ClassManager.Instance.WeaponsAtHand.Select(Arsenal.Weapons.ElementAtOrDefault).OfType<WeaponDesign>();

    /// <summary>In parts, so that the window puts the quick ones on the card while the map is still being made.</summary>
    public static Action<Scene, IProgress<float>>[] For(MapPlan map) =>
        [
            (scene, progress) => BuildMap(scene, map, progress),
            (scene, _) => BuildOwnView(scene, map),
            (scene, _) => BuildCast(scene, map),
            (_, _) => DropASoldier(),
        ];

    private static void BuildMap(Scene scene, MapPlan map, IProgress<float> progress)
    {
        map.BuildInto(scene);
        map.Prepare(scene, progress);
        var eye = scene.Create("Eye");
        eye.Place(map.Overview.Position, map.Overview.Rotation);
        eye.Add(new Camera());

        // With shadows on, the map has other shaders while something casts one.
        WeaponModel.Plain(eye.Create("Caster", Ahead), Arsenal.Weapons[Arsenal.ScarL]);
    }

    private static void BuildOwnView(Scene scene, MapPlan map)
    {
        scene.Atmosphere = map.Atmosphere;
        var eye = scene.Create("Eye");
        AddCameras(eye);
        AddOwnWeapons(eye);
        AddPickedUpWeapons(eye, map);
        var display = scene.Screen("Display");
        foreach (var picture in (Texture[])[map.Minimap, Grounds.Vignette, Arsenal.Weapons[Arsenal.ScarL].Icon])
            display.Picture(picture).Sized(1, 1);

        // A telescope's pictures cover the screen the first time that it comes to the eye.
        if (OwnWeapons.Concat(WeaponPickUps.On(map)).Any(design => design.Handling.IsScoped))
        {
            foreach (var picture in (Texture[])[ScopePictures.Overlay, ScopePictures.Vignette])
                display.Picture(picture).Sized(1, 1);
        }
    }

    /// <summary>Whatever lies in the map can be in the player's hands a moment later.</summary>
    private static void AddPickedUpWeapons(Entity eye, MapPlan map)
    {
        foreach (var design in WeaponPickUps.On(map).Except(OwnWeapons))
        {
            FirstPersonRig.Build(eye, design, Team.Delta);
            FirstPersonRig.Build(eye, design, Team.Recon);
        }
    }

    private static void BuildCast(Scene scene, MapPlan map)
    {
        scene.Atmosphere = map.Atmosphere;
        scene.Create("Eye").Add(new Camera());
        var heap = scene.Create("Heap", Ahead);
        MakeSounds(scene.Host.Audio);
        AddSoldiers(heap, map.SceneName == SceneNames.TeamMap ? [Team.Delta, Team.Recon] : [Team.None]);
        AddEffects(heap);
        AddProps(heap);
    }

    private static void MakeSounds(Audio audio)
    {
        // Nobody reads this mixer, but with one the effects' own sounds are made as well.
        audio.Connect();
        foreach (
            var sound in BotWeapons
                .All.Select(weapon => weapon.FireAudio)
                .Concat(OwnWeapons.Select(design => design.Audio.Fire))
        )
            audio.Prepare(sound);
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
        foreach (var design in OwnWeapons)
        {
            FirstPersonRig.Build(eye, design, Team.Delta);
            FirstPersonRig.Build(eye, design, Team.Recon);
            WeaponModel.Build(eye.Create("Dropped", Ahead), design, ModelDetail.Distant);
            WeaponModel.Plain(eye.Create("Dropped", Ahead), design);
        }
    }

    private static void AddSoldiers(Entity heap, Team[] teams)
    {
        foreach (var team in teams)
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
