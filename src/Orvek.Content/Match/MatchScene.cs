/*
 * Turns each map plan into a scene recipe whose build step puts a whole match together. Build lays
 * down the map first, then the services, the frame and the manager, and gathers these in one
 * MatchParts that the later AddTo steps share. The early order is fixed by what each step hands
 * on: the manager takes its streak entity and menu layer from the frame, and MatchParts takes the
 * manager, the finished display and the pool list.
 */
namespace Orvek.Content;

/// <summary>The recipe that makes a match scene of a map.</summary>
public static class MatchScene
{
    /// <summary>Marks lie on the floor; from this height a soldier's capsule just clears it.</summary>
    public const float SpawnPointLift = 0.5f;

    /// <summary>
    /// The list is made once, when the type is initialised. Each recipe's lambda keeps its own map,
    /// and nothing is built in a scene until that lambda runs.
    /// </summary>
    public static IReadOnlyList<SceneRecipe> All { get; } = [.. Maps.All.Select(Of)];

    private static SceneRecipe Of(MapPlan map) =>
        new(map.SceneName, scene => Build(scene, map))
        {
            Rehearsals = MatchRehearsal.For(map),
            Portraits = Arsenal.Weapons.Select(weapon => weapon.Icon).OfType<Portrait>(),
        };

    private static void Build(Scene scene, MapPlan map)
    {
        map.BuildInto(scene);
        scene.Host.Physics.IgnoreLayers(Layers.Barrier, Layers.Item, Layers.HitBox);
        var pools = AddServices(scene);
        var frame = new MatchFrame(scene);
        var manager = AddManager(scene, map, frame);
        // The display is built while these arguments are evaluated, so the manager and its camera
        // already exist by then, while no MatchParts does yet.
        var match = new MatchParts(scene, map, manager, frame, MatchDisplay.Build(frame, map), pools.RegistreOnStart);

        AddSpawnPoints(match);
        BotGround.AddTo(match);
        Currents.AddTo(match);
        HuntDisplay.AddTo(match);
        BombSites.AddTo(match);
        Flags.AddTo(match);
        MatchConduct.AddTo(match);
        AddVoice(scene);
        match.Pools.AddRange(WeaponPools.All);
        WeaponDisplay.AddTo(match);
        KillDisplay.AddTo(match);
        ChatDisplay.AddTo(match);
        WeaponStrip.AddTo(match);
        HeadingStrip.AddTo(match);
        MinimapDisplay.AddTo(match);
        SettingsScreens.AddTo(match);
        ResultsScreen.Build(match);
        manager.Add(new MatchRecorder());
        TouchControls.AddTo(match);
        Traversal.AddTo(match);
        WorkingAttachments.AddTo(match);
        WeaponPickUps.AddTo(match);
        Supplies.AddTo(match);
    }

    private static kx_ObjectPooling AddServices(Scene scene)
    {
        var services = scene.Create("Services");
        services.Add(new kx_UpdateManager());
        // This check looks in the scene being built, so callbacks that the map has brought along
        // are not doubled.
        if (scene.Find<kx_NetworkCallbacks>() is null)
            services.Add(new kx_NetworkCallbacks());
        // This one asks a static instance instead, so a network game that already exists is kept,
        // whichever scene made it.
        if (kx_NetworkGame.Instance is null)
            scene.Create("Network game").Add(new kx_NetworkGame());
        return scene.Create("Pools").Add(new kx_ObjectPooling());
    }

    private static Entity AddManager(Scene scene, MapPlan map, MatchFrame frame)
    {
        // The menu turns this object, and the room camera circles the map with it.
        var manager = scene.Create("Match manager");
        var eye = manager.Create("Room camera");
        eye.Place(map.Overview.Position, map.Overview.Rotation);
        var camera = eye.Add(new Camera { Near = 0.3f });
        eye.Add(new ImageEffects { Antialiasing = true });
        eye.Add(new PostProcessingDetector());
        eye.Add(new kx_CameraIdentity());
        eye.Add(new kx_SpectatorCamera { Enabled = false });

        manager.Add(new NetworkView(SceneViews.MatchManager));
        manager.Add(
            new kx_GameManager
            {
                m_RoomCamera = camera,
                killSteakObject = frame.Streak.Entity,
                gersiSayimClip = MatchSounds.Countdown,
                HuntClip = MatchSounds.Start,
            }
        );
        manager.Add(new kx_RoomSettings());
        manager.Add(new kx_RoundTime());
        // The class window joins the frame's menu layer here, ahead of whatever MatchDisplay.Build
        // and ResultsScreen.Build add to it.
        manager.Add(new kx_RoomMenu { ButtonsClassPlay = MatchMenus.ClassWindow(frame.Menus) });
        return manager;
    }

    private static void AddVoice(Scene scene)
    {
        var voice = scene.Create("Voice");
        voice.Add(new kx_NetworkAudioDisabler());
        // The inner Add runs first, so the VoiceChat is on the entity before the MatchVoice that
        // refers to it.
        voice.Add(new MatchVoice { Service = voice.Add(new VoiceChat()) });
    }

    private static void AddSpawnPoints(MatchParts match)
    {
        var points = match.Scene.Create("Spawn points");
        foreach (var (spot, team, radius) in match.Map.Marks.Spawns)
        {
            // Only the position is lifted, along world up: a mark at height 2 gives a spawn point
            // at 2.5. The mark's rotation is kept as it is.
            var point = points.Create($"{team} spawn point", spot.Position + Vector3.Up * SpawnPointLift);
            point.Rotation = spot.Rotation;
            point.Add(new kx_SpawnPoint { m_Team = team, SpawnSpace = radius });
        }
    }
}
